namespace Zephrin;

public static partial class CockpitInteractable
{
    /// <summary>What all controls share: the gate that a touch must pass, its feedback, and the moving model.</summary>
    public abstract class CockpitInteractableBase
    {
        const float PoseSeconds = 0.7f;

        public string? id;
        public bool interactable = true;

        /// <summary>Set by the owner once the control is wired.</summary>
        public bool properlyInitialized;

        public Node? sceneObject;

        /// <summary>The name of the node whose collider selects this control.</summary>
        public string? colliderName;

        public bool requiresConfirmationTap;
        public MovementType movementType;

        /// <summary>Asked before every toggle, in both directions.</summary>
        public Func<bool>? ToggleCondition;

        public UserFeedback userFeedback = new();

        readonly float _toggleSafetySeconds = 1;
        DateTime _lastToggleDateTime = new(2022, 1, 1);

        /// <summary>A control that is not registered; a <see cref="CockpitInteractableObject"/> must lead to it.</summary>
        protected CockpitInteractableBase()
        {
        }

        /// <summary>Registers the control in place of any other with this id.</summary>
        protected CockpitInteractableBase(string id)
        {
            this.id = id;
            Register(this);
        }

        /// <summary>Applies the present state: moves the model and runs the actions.</summary>
        public abstract void PerformStateActions();

        /// <summary>A touch at that place; code passes the zero vector to act as one without a help label.</summary>
        public abstract void Trigger(Vector3 clickedObjectWorldPosition);

        public virtual void OnBeforeRemovedFromInstances()
        {
        }

        public bool CanBeToggled()
        {
            if (FindRefusal() is not { } refusal)
                return true;

            MyUtils.Log(refusal, MyUtils.DebugLevel.NoteWorthy, this);
            return false;
        }

        /// <summary>On the calendar, so that pauses and the simulation rate do not matter.</summary>
        public bool SafetyDurationPassed() => Math.Abs((Clock.Now - _lastToggleDateTime).TotalSeconds) > _toggleSafetySeconds;

        protected bool ToggleBase()
        {
            if (!CanBeToggled())
                return false;

            _lastToggleDateTime = Clock.Now;
            Haptics.Pulse(userFeedback.hapticFeedback);
            if (userFeedback.clickSound)
                CockpitSounds.ClickIfPresent();

            MyUtils.Log("Toggled " + (sceneObject.IfAlive()?.Name ?? "interactable"), MyUtils.DebugLevel.Important, this);
            if (userFeedback.outlineObject && sceneObject.IsAlive())
                OutlinedObjects.OutlineObject(sceneObject, Color.White);

            return true;
        }

        /// <param name="pose">A local position or local Euler angles, as <see cref="movementType"/> says.</param>
        protected void MoveTo(Vector3 pose)
        {
            if (!sceneObject.IsAlive())
                return;

            try
            {
                if (movementType == MovementType.Rotation)
                    Tween.RotateLocal(sceneObject, Quaternion.Euler(pose), PoseSeconds);
                else if (movementType == MovementType.Position)
                    Tween.MoveLocal(sceneObject, pose, PoseSeconds);
            }
            catch (Exception exception)
            {
                // The actions that follow a pose still run when the model cannot move.
                MyUtils.Log("Exception while trying to move adjustable avionic object! " + exception.Message, MyUtils.DebugLevel.Error, this);
            }
        }

        protected void ShowHelpLabel(string state, Vector3 worldPosition)
        {
            var label = userFeedback.textForInfoLabel;
            if (worldPosition.LengthSquared() >= 1e-10f && label != "")
                InGameCanvasManager.instance.IfAlive()?.ShowClickHelpLabel($"{label} {state}", worldPosition);
        }

        protected void LogFailure(string what, Exception exception) =>
            MyUtils.Log($"Exception while performing {what}! {exception.Message}", MyUtils.DebugLevel.Error, this);

        string? FindRefusal()
        {
            if (!interactable)
                return $"Did not toggle switch '{id}' because it is not currently interactable";
            if (GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.ReplayViewer)
                return $"Did not toggle switch '{id}' because we are Replay mode!";
            if (ToggleCondition?.Invoke() == false)
                return $"Did not toggle switch '{id}' because toggle condition was not met";
            if (!SafetyDurationPassed())
            {
                return "Did not toggle switch because too fast toggles occured! "
                    + $"This switch allows 1 toggle every {_toggleSafetySeconds} seconds";
            }

            return null;
        }
    }
}
