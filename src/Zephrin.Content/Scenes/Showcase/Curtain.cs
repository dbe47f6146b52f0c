using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>Stands behind a scene's screens while a worker builds its scenery, so that they need not wait for it.</summary>
sealed class Curtain(Func<Node> buildScenery, CanvasGroup cloth) : Component
{
    const int BehindAllScreens = -20;
    const float FadeSeconds = 0.6f;

    public static Node Over(Func<Node> buildScenery)
    {
        var cloth = new CanvasGroup { BlocksPointer = false };
        return Page("Curtain", BehindAllScreens, Backdrop("Cloth").With(cloth)).With(new Curtain(buildScenery, cloth));
    }

    protected override void OnStart() => Raise().Forget();

    async Task Raise()
    {
        var scenery = await Background.Run(buildScenery);
        if (!this.IsAlive())
            return;
        Stage.Add(scenery);
        Tween.Value(Node, 1, 0, FadeSeconds, alpha => cloth.Alpha = alpha).InRealTime().Then(Node.Destroy);
    }
}
