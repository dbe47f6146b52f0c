namespace Zephrin.Maps;

public enum SiteShape
{
    /// <summary>One long hall with a row of stands in front and car parks behind.</summary>
    Linear,

    /// <summary>A hall with piers that reach toward the runway.</summary>
    Piers,

    /// <summary>Free-standing concourses with taxilanes all round.</summary>
    Islands,

    Hangars,
}
