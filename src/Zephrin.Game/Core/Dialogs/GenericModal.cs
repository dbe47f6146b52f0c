namespace Zephrin;

/// <summary>A dialog with a title, a text or a line to type in, and a row of buttons.</summary>
public sealed class GenericModal : Modal
{
    /// <summary>The node that holds the typed text, for callers that look it up.</summary>
    public const string InputTextName = "InputFieldModal_Text (Legacy)";

    public required Label m_Title { get; init; }
    public required Label m_Body { get; init; }
    public required Button[] m_Buttons { get; init; }
    public required TextField m_InputField { get; init; }

    public string GetInputFieldText() => m_InputField.Value;

    public override void Show(ModalContentBase modalContent, ModalButton[] modalButton, bool inputField)
    {
        var content = (GenericModalContent)modalContent;
        m_Title.Text = content.Title;
        m_Body.Text = content.Body;
        m_Body.Node.Active = !inputField;
        m_InputField.Node.Active = inputField;
        if (inputField)
        {
            // The field stands in the body's place, so the prompt would otherwise never be read.
            m_InputField.Placeholder?.Text = content.Body;
            m_InputField.Focus();
        }

        foreach (var (slot, button) in m_Buttons.Zip(modalButton))
            Fill(slot, button, inputField);
        if (inputField && modalButton.Length > 0)
            m_InputField.Submitted += SubmitWithFirstButton;
        if (modalButton.Length > m_Buttons.Length)
        {
            var given = modalButton.Length;
            DevConsole.Error($"Maximum number of buttons of this modal is {m_Buttons.Length}. But {given} ModalButton "
                + $"was given. To display all buttons increase the size of the button array to at least {given}");
        }
    }

    protected override void OnCreated()
    {
        foreach (var slot in m_Buttons)
            slot.Node.Active = false;
    }

    // On a keyboard, Enter after typing means the first button: Join, OK.
    void SubmitWithFirstButton(string typed)
    {
        m_InputField.Submitted -= SubmitWithFirstButton;
        m_Buttons[0].Click();
    }

    void Fill(Button slot, ModalButton button, bool inputField)
    {
        slot.Node.Active = true;
        slot.Node.Require<Image>().Color = button.ButtonColor;
        var label = slot.Node.GetInChildren<Label>()!;
        (label.Text, label.Color) = (button.Text, Color.Black);
        slot.Clicked += () => Answer(slot, button, inputField ? GetInputFieldText() : null);
    }

    void Answer(Button slot, ModalButton button, string? typed)
    {
        if (button.CallbackWithString is { } withText)
            withText(typed);
        else
            button.Callback?.Invoke();
        if (button.CloseModalOnClick)
            Close();
        slot.ClearClickListeners();
    }
}
