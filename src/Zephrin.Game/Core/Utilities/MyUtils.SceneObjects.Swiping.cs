namespace Zephrin;

public static partial class MyUtils
{
    const int NoFinger = -1;

    // One drag runs at a time, so all the drag helpers share these.
    static Vector2 startPosition, endPosition;
    static int swipeRotateActiveFingerId = NoFinger, swipeMoveActiveFingerId = NoFinger;

    /// <summary>How far the one finger on the screen has dragged since the last call. The held mouse is such a finger.</summary>
    static Vector2 FollowDrag(ref int followedFinger)
    {
        if (Input.Touches is not [var touch] || touch.Phase == TouchPhase.Ended)
        {
            followedFinger = NoFinger;
            return Vector2.Zero;
        }
        if (touch.Finger != followedFinger || touch.Phase == TouchPhase.Began)
            (followedFinger, startPosition) = (touch.Finger, touch.Position);
        endPosition = touch.Position;
        var step = endPosition - startPosition;
        startPosition = endPosition;
        return step;
    }

    public static partial class SceneObjects
    {
        /// <param name="rotationSpeed">Degrees a pixel of sideways drag.</param>
        public static void SwipeRotateObject(Node? obj, float rotationSpeed, Vector3 rotationAxis)
        {
            if (obj.IsAlive() && !UI.IsPointerOverUI() && FollowDrag(ref swipeRotateActiveFingerId).X is not 0 and var pixels)
                obj.Rotate(rotationAxis * -pixels * rotationSpeed);
        }

        /// <summary>Unlike the turn, the move scales with the frame time.</summary>
        public static void SwipeMoveObjectXY(Node? obj, float moveSpeed)
        {
            if (!obj.IsAlive() || (UI.IsPointerOverUI() && SceneManagement.isSceneMenu()))
                return;
            if (FollowDrag(ref swipeMoveActiveFingerId) is var drag && drag != Vector2.Zero)
                obj.Translate(new(drag * moveSpeed * Clock.Delta, 0));
        }
    }
}
