namespace Zephrin;

public static partial class MyUtils
{
    static int orbitCameraActiveFingerId = NoFinger;
    static bool orbitCameraStartedOverUI;

    /// <summary>Gestures that move a camera. Call one every frame while its view is on.</summary>
    public static class Cameras
    {
        const float ZoomDegreesPerPixel = 0.02f;
        const float OrbitZonePixels = 350, OrbitPixelsPerDegree = 60;
        const float PanZonePixels = 550, PanPerPixelAndDegree = 0.05f / 60;

        /// <summary>With the camera as its own pivot it turns in place. A drag that starts on a control moves nothing.</summary>
        public static void OrbitCameraXY(Node? pivot, Node? cameraTransform, float sensitivity, float minPitch, float maxPitch)
        {
            if (!pivot.IsAlive() || !cameraTransform.IsAlive())
                return;
            if (Input.Touches is [var touch] && (touch.Finger != orbitCameraActiveFingerId || touch.Phase == TouchPhase.Began))
                orbitCameraStartedOverUI = IsPointerOverInteractableUI(touch.Position);
            var drag = FollowDrag(ref orbitCameraActiveFingerId) * sensitivity;
            if (drag == Vector2.Zero || orbitCameraStartedOverUI)
                return;

            cameraTransform.RotateAround(pivot.Position, Vector3.Up, drag.X);
            cameraTransform.RotateAround(pivot.Position, cameraTransform.Right, -drag.Y);
            var elevationDeg = MathF.Asin(Math.Clamp(cameraTransform.Forward.Y, -1, 1)) * Scalar.RadToDeg;
            if (elevationDeg < minPitch || elevationDeg > maxPitch)
                cameraTransform.RotateAround(pivot.Position, cameraTransform.Right, drag.Y);
        }

        /// <summary>True when there was a pinch.</summary>
        public static bool PinchZoom(Camera activeCamera, float minFOV, float maxFOV)
        {
            if (Input.Touches is not [var first, var second])
                return false;
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            var now = Vector2.Distance(first.Position, second.Position);
            var wanted = activeCamera.FieldOfView + (before - now) * ZoomDegreesPerPixel;
            activeCamera.FieldOfView = Math.Clamp(wanted, minFOV, maxFOV);
            return true;
        }

        public static bool IsPointerOverInteractableUI(Vector2 screenPosition) =>
            UiQuery.HitsAt(screenPosition).Exists(hit => UiQuery.Owner<Control>(hit) != null);

        public static bool IsTouchOverUIElement(Vector2 touchPosition, Node rectTransform) =>
            UiQuery.HitsAt(touchPosition).Contains(rectTransform);

        /// <summary>Keeps turning while the mouse is held away from where it was pressed.</summary>
        public static void OrbitCamera(Node pivot, Node cameraTransform)
        {
            if (HeldMouseOffset(OrbitZonePixels).X is not 0 and var pixels)
                cameraTransform.RotateAround(pivot.Position, Vector3.Up, pixels / OrbitPixelsPerDegree);
        }

        /// <summary>Keeps moving while the mouse is held away from where it was pressed. True when it moved the camera.</summary>
        public static bool PanCamera(Camera camera, Node uiElementNoTouch)
        {
            if (IsTouchOverUIElement(Input.MousePosition, uiElementNoTouch))
                return false;
            var offset = HeldMouseOffset(PanZonePixels);
            if (offset == Vector2.Zero)
                return false;
            camera.Node.Translate(new(offset * camera.FieldOfView * PanPerPixelAndDegree, 0));
            return true;
        }

        /// <summary>Zero unless the mouse is held, and was pressed within that distance of the screen's middle column.</summary>
        static Vector2 HeldMouseOffset(float zonePixels)
        {
            if (Input.WasPressed(MouseButton.Left))
                startPosition = Input.MousePosition;
            if (!Input.IsDown(MouseButton.Left) || MathF.Abs(startPosition.X - Screen.Width / 2) >= zonePixels)
                return Vector2.Zero;
            endPosition = Input.MousePosition;
            return startPosition == Vector2.Zero || endPosition == Vector2.Zero ? Vector2.Zero : endPosition - startPosition;
        }
    }
}
