// TODO: stand-in
namespace Zephrin;

public sealed class LoginController : Component
{
    public static LoginController? instance;

    public bool IsInitialized { get; private set; }

    public void InitializeController(Action<bool, string>? callback) => IsInitialized = true;

    public void EnableLoginPanel(bool enable) { }

    protected override void OnCreated() => instance = this;
}
