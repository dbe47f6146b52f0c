namespace Zephrin;

/// <summary>A dialog whose one button only closes it.</summary>
static class Notice
{
    public static Modal? Show(string title, string body) => ModalManager.Show(title, body, [new ModalButton { Text = "OK" }]);
}
