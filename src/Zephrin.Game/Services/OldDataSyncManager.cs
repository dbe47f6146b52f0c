// TODO: stand-in
namespace MyCloud;

public static class OldDataSyncManager
{
    public enum XPMerge { UsePrefsXP, UseCloudXP, UseBiggerXP }

    /// <summary>
    /// Answers at once with an error without message, whatever the mode.
    /// </summary>
    public static Task<BasicResponse> Sync(XPMerge merge) => Task.FromResult(BasicResponse.Error(null));
}
