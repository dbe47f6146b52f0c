// TODO: stand-in
namespace Zephrin;

public static class ModalManager
{
    public static void Show(string title, string body, ModalButton[] buttons) { }
}
