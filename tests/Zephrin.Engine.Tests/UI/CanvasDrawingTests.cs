/*
 * Renders a page of canvases in a real window and compares single pixels of the captured frame. It
 * covers a mask, a radial fill drawn through a texture canvas, and a letter.
 */
namespace Zephrin.Tests;

public class CanvasDrawingTests : EngineTest
{
    static Node Square(float x, params Component[] parts)
    {
        var node = new Node("Square") { new Widget { Size = new(100, 100), Offset = new(x, 0) } };
        foreach (var part in parts)
            node.Add(part);
        return node;
    }

    [Fact]
    public void ShapesLettersMasksAndTextureCanvasesReachThePixels()
    {
        // Declared before the window so that it is disposed after it; the finally block detaches
        // the renderer before either goes.
        using var display = VirtualDisplay.StartIfNeeded(1280, 720);
        using var window = GameWindow.Open("Canvases", 1280, 720, exactPixels: true);
        Renderer.Attach(window.GetProcAddress);
        try
        {
            var instrument = new RenderTexture(100, 100);
            var dial = new Image { Color = Color.Green, FillMode = FillMode.Radial, Fill = 0.25f };
            // The mask spans -250 to -150 and its red child -200 to -100, so red shows at -175 but
            // not at -125.
            var masked = Square(-200, new Mask());
            masked.Add(Square(50, new Image { Color = Color.Red }));
            Stage.Add(Square(0, new Canvas { Space = CanvasSpace.Texture, Target = instrument, Size = new(100) }, dial));
            Stage.Add(new Node("Page")
            {
                new Canvas(), masked, Square(0, new Image { Texture = instrument }),
                Square(200, new Label { Text = "O", FontSize = 100, Font = Font.Bold }),
            });

            var picture = Renderer.Capture();
            Assert.Equal([Color.Red, Color.Black], [At(-175, 0), At(-125, 0)]);
            Assert.Equal([Color.Green, Color.Black], [At(25, 25), At(25, -25)]);
            Assert.Equal([Color.White, Color.Black], [At(174, 0), At(200, 0)]);

            // A quarter fill covers the upper right and a half adds the lower right, so it runs
            // clockwise from the top. Only the dial changes here, so the texture canvas has to be
            // redrawn for the page to show it.
            dial.Fill = 0.5f;
            picture = Renderer.Capture();
            Assert.Equal([Color.Green, Color.Black], [At(25, -25), At(-25, -25)]);

            Color At(int x, int y)
            {
                // Takes x and y from the centre with y up, while rows are stored from the top: (0,
                // 0) is row 360, column 640. Red is in the lowest byte.
                var pixel = picture.Pixels[(360 - y) * 1280 + 640 + x];
                return Color.Bytes((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16));
            }
        }
        finally
        {
            Renderer.Detach();
        }
    }
}
