namespace Zephrin;

public static partial class MyUtils
{
    public static partial class UI
    {
        /// <summary>The packaged templates that give the label and the loading screen their look.</summary>
        public const string NotificationTemplate = "UI/Notification", LoadingScreenTemplate = "UI/LoadingScreen";

        const string ShownTooltipsKey = "TooltipsShown";
        const float TooltipWidth = 300;

        public static bool IsPointerOverUI() => Pointers.AreOverUi;

        /// <summary>The name of the topmost UI element at a point.</summary>
        public static string? RaycastDetectUI(Vector2 screenPosition)
        {
            var hits = UiQuery.HitsAt(screenPosition);
            foreach (var hit in hits)
                DevConsole.Info($"Tapped UI: {hit.Name}");
            return hits.FirstOrDefault()?.Name;
        }

        /// <summary>A message that fades in, drifts down and is gone 0.2 s after its duration.</summary>
        public static void CreateNotificationLabel(string message, float duration)
        {
            const float FadeInSeconds = 0.3f, FadeOutSeconds = 0.5f, StartHeight = 150, EndHeight = 50;
            var canvas = Packaged.Instantiate(NotificationTemplate);
            canvas.Name = "TempNotificationCanvas";
            var label = canvas.Descendant("PopupLabel")!;
            var (widget, group) = (label.Require<Widget>(), label.Require<CanvasGroup>());
            label.GetInChildren<Label>()!.Text = message;
            (widget.Offset, group.Alpha) = (new(0, StartHeight), 0);

            Tween.Value(label, 0, 1, FadeInSeconds, alpha => group.Alpha = alpha).Eased(Ease.OutQuad);
            Tween.Value(label, StartHeight, EndHeight, duration, y => widget.Offset = new(0, y)).Eased(Ease.OutCubic);
            Tween.Value(label, 1, 0, FadeOutSeconds, alpha => group.Alpha = alpha).After(duration - FadeInSeconds)
                .Then(canvas.Destroy);
        }

        /// <summary>Covers the screen for that much real time; with 0, until the caller destroys the result.</summary>
        public static async Task<Node> CreateLoadingScreen(string name, string labelText, int durationSeconds)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(durationSeconds);
            var screen = Packaged.Instantiate(LoadingScreenTemplate);
            screen.Name = name;
            screen.Descendant("LoadingText")!.Require<Label>().Text = labelText;
            if (durationSeconds > 0)
            {
                await Delay.Real(durationSeconds);
                screen.Destroy();
            }
            return screen;
        }

        /// <summary>Attaches a hint to a node. One with a registry id is shown once for each installation.</summary>
        public static void CreateTooltip(Node? triggeredBy, bool removeOthers, string bodyText, string? registryId,
            float showDuration)
        {
            if (!string.IsNullOrEmpty(registryId) && WasTooltipShown(registryId))
                return;
            if (removeOthers)
                RemoveTooltips();
            if (!triggeredBy.IsAlive())
            {
                Log("CreateTooltip : TriggeredBy object is null!", DebugLevel.Error);
                return;
            }

            var tooltip = triggeredBy.Add<Tooltip>();
            if (Stage.FindComponent<TooltipLayer>() is not { } layer)
            {
                Log("CreateTooltip : The tooltip manager was not found in the scene!", DebugLevel.Error);
                return;
            }

            (tooltip.Style, tooltip.Text, tooltip.TextWidth) = (layer.BodyStyle, bodyText, TooltipWidth);
            if (showDuration > 0)
                tooltip.ShowFor(showDuration);
            if (!string.IsNullOrEmpty(registryId))
                Preferences.SetString(ShownTooltipsKey, $"{Preferences.GetString(ShownTooltipsKey)}{registryId},");
            Log($"CreateTooltip : Tooltip created for {triggeredBy.Name}", DebugLevel.NoteWorthy);
        }

        // A plain substring search: no id in use may be part of another.
        static bool WasTooltipShown(string registryId)
        {
            var shown = Preferences.GetString(ShownTooltipsKey).Contains(registryId, StringComparison.Ordinal);
            var verdict = shown ? "already shown, skipping" : "not yet shown, proceeding";
            Log($"CreateTooltip : Tooltip {verdict}...", DebugLevel.NoteWorthy);
            return shown;
        }

        /// <summary>Clears the hints that the game attached, leaving those that are part of their screens.</summary>
        public static void RemoveTooltips()
        {
            foreach (var tooltip in Stage.AllNodes(includeInactive: true).SelectMany(node => node.GetAll<Tooltip>()))
            {
                if (!tooltip.IsFixture)
                    tooltip.Destroy();
            }
        }
    }
}
