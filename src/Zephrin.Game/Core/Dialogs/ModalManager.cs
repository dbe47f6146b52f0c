/*
 * The static Show methods find the current manager through Current and pass the request to its
 * InternalShow. That looks the template up, instantiates it under the manager's node and lets the
 * new dialog fill itself. With no manager or no matching template, an error is logged and the
 * caller gets null.
 */
namespace Zephrin;

/// <summary>Opens dialogs on its canvas, each over those already open. Every scene that shows any brings its own.</summary>
public sealed class ModalManager : Component
{
    static ModalManager? s_Instance;

    /// <summary>The manager that was enabled last.</summary>
    public static ModalManager? Instance => s_Instance;

    public required ModalDatabase m_ModalDatabase { get; init; }
    public string m_DefaultIdentifier { get; init; } = "Default";

    public static Modal? Show(string title, string body, ModalButton[] buttons, bool inputField = false)
    {
        var manager = Current(title);
        return manager?.InternalShow(manager.m_DefaultIdentifier, new GenericModalContent(title, body), buttons, inputField);
    }

    /// <summary>
    /// The content must be of the kind the template's dialog expects; GenericModal, for one, casts
    /// it to GenericModalContent.
    /// </summary>
    public static Modal? Show(string identifier, ModalContentBase modalContent, ModalButton[] modalButton) =>
        Current(identifier)?.InternalShow(identifier, modalContent, modalButton, inputField: false);

    public static void DomainReset() => s_Instance = null;

    public Modal? InternalShow(string identifier, ModalContentBase modalContent, ModalButton[] modalButton, bool inputField)
    {
        if (m_ModalDatabase.GetModal(identifier) is not { } template)
        {
            DevConsole.Error($"Error! Failed to get a modal with the identifier {identifier}. "
                + "Ensure that the identifier matches the one in the database");
            return null;
        }
        // The template must carry a Modal, which Require fetches.
        var modal = template.Instantiate(Node).Require<Modal>();
        modal.Show(modalContent, modalButton, inputField);
        return modal;
    }

    protected override void OnEnabled() => s_Instance = this;

    protected override void OnDisabled()
    {
        // Another manager may have been enabled before this one is disabled, as when scenes
        // overlap; its registration must then survive.
        if (Instance == this)
            s_Instance = null;
    }

    /// <summary>
    /// The argument serves only to name the dialog in the error.
    /// </summary>
    static ModalManager? Current(string dialog)
    {
        if (Instance is null)
            DevConsole.Error($"The dialog '{dialog}' cannot be shown: the scene has no ModalManager.");
        return Instance;
    }
}
