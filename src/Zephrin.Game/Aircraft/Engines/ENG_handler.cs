// TODO: stand-in
namespace Zephrin;

public sealed class ENG_handler : Component
{
    public static ENG_handler? instance;
    public static EngineStatus ENG_STATUS;
    public static float EPR, EGT, N1;
    public bool REVERSE_THRUST_ON;

    public enum EngineStatus { Off, Starting, On, ShutingDown }
}
