namespace Zephrin;

/// <summary>The two kinds of cockpit control.</summary>
public static partial class CockpitInteractables
{
    /// <summary>An on/off switch. Making one runs no action; applying its state does.</summary>
    public class ToggleSwitch : CockpitInteractable.CockpitInteractableBase
    {
        public readonly MyBindables.BindableVar<bool> stateObservable = new(false);

        /// <summary>Runs before the on or the off action.</summary>
        public Action? _commonActions;
        public Action? _onAction;
        public Action? _offAction;

        /// <summary>The model's pose when on: a local position or local Euler angles.</summary>
        public Vector3 trueLocalPos;
        public Vector3 falseLocalPos;

        Action? _onInitAction;
        bool _subscribedToInit;

        public ToggleSwitch()
        {
        }

        public ToggleSwitch(
            string id, bool state = false, Action? onAction = null, Action? offAction = null, Action? commonActions = null)
            : base(id)
        {
            stateObservable.Value = state;
            _onAction = onAction;
            _offAction = offAction;
            _commonActions = commonActions;
        }

        public bool IsOn() => stateObservable.Value;

        public MyBindables.BindableVar<bool> GetReactiveValue() => stateObservable;

        /// <summary>Runs the actions even if the switch was on already.</summary>
        public void SetOn() => Set(true);

        public void SetOff() => Set(false);

        /// <summary>Gives the switch something to do when the flight's start-up completes.</summary>
        public ToggleSwitch SetOnInitAction(Action onInitAction)
        {
            _onInitAction = onInitAction;
            SubscribeToInitCompleted();
            return this;
        }

        public void MoveToCorrectPosition() => MoveTo(IsOn() ? trueLocalPos : falseLocalPos);

        public override void PerformStateActions()
        {
            MoveToCorrectPosition();
            try
            {
                _commonActions?.Invoke();
                (IsOn() ? _onAction : _offAction)?.Invoke();
            }
            catch (Exception exception)
            {
                LogFailure($"state actions of toggle switch {id}", exception);
            }
        }

        public override void Trigger(Vector3 clickedObjectWorldPosition)
        {
            if (!ToggleBase())
                return;

            Set(!IsOn());
            ShowHelpLabel(TypeConversions.BoolToONOFF(IsOn()), clickedObjectWorldPosition);
        }

        public override void OnBeforeRemovedFromInstances() => UnsubscribeFromInitCompleted();

        void Set(bool state)
        {
            stateObservable.Value = state;
            PerformStateActions();
        }

        void SubscribeToInitCompleted()
        {
            if (!_subscribedToInit)
                GameEvents.OnInitCompleted += HandleInitCompleted;
            _subscribedToInit = true;
        }

        void UnsubscribeFromInitCompleted()
        {
            GameEvents.OnInitCompleted -= HandleInitCompleted;
            _subscribedToInit = false;
        }

        void HandleInitCompleted()
        {
            try
            {
                _onInitAction?.Invoke();
            }
            catch (Exception exception)
            {
                LogFailure($"OnInitCompleted action of toggle switch {id}", exception);
            }
        }
    }

    /// <summary>A switch whose model lights up. It behaves like any other.</summary>
    public sealed class EmissiveToggleSwitch : ToggleSwitch;
}
