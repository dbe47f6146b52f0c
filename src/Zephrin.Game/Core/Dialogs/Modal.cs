namespace Zephrin;

/// <summary>Sits on the root of every dialog.</summary>
public abstract class Modal : Component
{
    public virtual void Close() => Node.Destroy();

    public abstract void Show(ModalContentBase modalContent, ModalButton[] modalButton, bool inputField);

    /// <summary>The dialog still grows taller than this when its text needs the room.</summary>
    public void Resize(float width, float height) => Node.Require<Widget>().Size = new(width, height);
}
