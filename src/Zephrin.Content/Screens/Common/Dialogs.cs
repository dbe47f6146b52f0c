using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The dialog canvas and the one dialog that all notices and questions use.</summary>
public static class Dialogs
{
    public const string CanvasName = "Canvas_MODALMANAGER";

    const int ButtonSlots = 4;
    const float Tallest = 600, WidestButton = 220, FarBeyondTheScreen = 20_000;

    static readonly ModalDatabase Database = new(new ModalData("Default", new Template("Modal", Dialog)));

    /// <summary>One to a scene, but none in a scene that is loaded on top of another.</summary>
    public static Node Canvas() => Page(CanvasName, Theme.DialogOrder).With(new ModalManager { m_ModalDatabase = Database });

    // Callers size the root. The panel covers it and grows past it when the text needs more.
    static Node Dialog()
    {
        Node[] slots = [.. Enumerable.Range(1, ButtonSlots).Select(Slot)];
        return Area("Modal",
                Scrim("Scrim").Sized(FarBeyondTheScreen, FarBeyondTheScreen),
                Panel("Panel",
                        Patch("Accent", Theme.Accent, Image.Round).Sized(56, 3).Pin(Anchor.Top, -1),
                        Heading("").Named("Title").Centered().Ref(out Label title),
                        Scroll("Scroll", "Content",
                                Text("").Named("Body").FontSize(Theme.ControlSize).Centered().Ref(out Label body),
                                Field("InputField", textName: GenericModal.InputTextName).Ref(out TextField input)
                                    .Set<TextField>(PromptMayTakeTwoLines))
                            .Grow().Set<ScrollView>(CentreShortContent),
                        Row("Buttons", slots).Aligned(Align.Center, Align.Center))
                    .Gap(14).Fill().AtMost(height: Tallest).Set<Widget>(panel => panel.GrowsToContent = true))
            .Sized(460, 190)
            .With(new GenericModal
            {
                m_Title = title, m_Body = body, m_InputField = input,
                m_Buttons = [.. slots.Select(slot => slot.Require<Button>())],
            });
    }

    static Node Slot(int number) => Button("", tone: Tone.Primary).Named($"ModalButton{number}").Padded(6, 0)
        .Grow().AtMost(width: WidestButton).FontSize(14).Set<Label>(label => label.Wraps = true)
        .Set<Stack>(row => row.Across = Align.Stretch);

    // The prompt stands in the field, where a long room name would not fit on one line of a narrow dialog. The margin
    // makes a line that shrinks a little win over two lines that touch the rim.
    static void PromptMayTakeTwoLines(TextField field)
    {
        field.Placeholder!.Wraps = true;
        field.Placeholder.Node.Fill(new Insets(0, 5));
    }

    static void CentreShortContent(ScrollView view)
    {
        view.Content.Node.Fill().Aligned(Align.Center, Align.Stretch).Padded(12, 0);
        (view.Content.Pivot, view.Content.GrowsToContent) = (Anchor.Top, true);
    }
}
