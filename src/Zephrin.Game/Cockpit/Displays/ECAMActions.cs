namespace Zephrin;

/// <summary>The vocabulary of the ECAM's checklist pages. No display shows one yet.</summary>
public static class ECAMActions
{
    public static ECAM_Page ECAM_page;

    public enum ECAM_Page
    {
        ToConfig,
        EngFire,
    }

    /// <summary>A checklist item: its plain part, and the blue part that asks for an action.</summary>
    public sealed record ECAMAction(string NoBlue, string Blue);
}
