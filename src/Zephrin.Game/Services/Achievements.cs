// TODO: stand-in
namespace Zephrin;

public sealed class Achievements : Component
{
    public const float IDEAL_DESCEND_RATE = -3.56f, IDEAL_TOUCHDOWN_RATE = -0.76f, IDEAL_GLIDESLOPE_FACTOR = 290;

    /// <summary>
    /// Two parts: a v of -2 gives 500 and a d of 300 gives 1,200, together 1,700. A v above 0
    /// counts as 0, so the first part is at most 700.
    /// </summary>
    public static int MakeLandingScore(float v, float d) =>
        Math.Max(0, 100 * (int)Math.Round(7 + Math.Min(v, 0)) + Math.Max(0, 2 * (int)Math.Round(900 - d)));

    /// <summary>
    /// A score under 500 gives one star and 1,700 gives four; the fifth starts at 1,900, not 2,000.
    /// </summary>
    public static int MakeLandingStars(int score) => score >= 1900 ? 5 : Math.Min(score / 500 + 1, 4);

    public static int SetAchievement(float v, float d, Label rating, Label distance)
    {
        rating.Text = $"GOOD LANDING <color=yellow>{new string('★', MakeLandingStars(MakeLandingScore(v, d)))}</color> ";
        return MakeLandingScore(v, d);
    }
}
