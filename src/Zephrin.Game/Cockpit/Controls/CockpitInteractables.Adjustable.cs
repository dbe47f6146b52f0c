using System.Globalization;

namespace Zephrin;

public static partial class CockpitInteractables
{
    /// <summary>A lever, knob or selected value that moves in whole steps. Only stepping respects its limits.</summary>
    public sealed class Adjustable : CockpitInteractable.CockpitInteractableBase
    {
        public readonly MyBindables.BindableVar<int> bindableValue = new(0);
        public readonly MyBindables.BindableVar<float> bindableValueNormalized01 = new(0);
        public readonly MyBindables.BindableVar<int> bindableValuePercentage = new(0);

        /// <summary>Runs whenever the state is applied.</summary>
        public Action? _action;

        readonly int _minValue;
        readonly int _step = 1;
        readonly Vector3 _minLocalPos;
        readonly Vector3 _maxLocalPos;
        int _maxValue;

        public Adjustable(string id, int value = 0) : base(id) => SetValueOnly(value);

        /// <summary>The normalised and per-cent observables stay 0 until the value first changes.</summary>
        public Adjustable(string id, int value, int minValue, int maxValue, int step, Action? action = null) : base(id)
        {
            bindableValue.Value = value;
            _minValue = minValue;
            _maxValue = maxValue;
            _step = step;
            _action = action;
        }

        public Adjustable(
            string id, int value, int minValue, int maxValue, int step, Vector3 minLocalPos, Vector3 maxLocalPos,
            CockpitInteractable.MovementType movementType, Action? action, Node? sceneObject)
            : this(id, value, minValue, maxValue, step, action)
        {
            _minLocalPos = minLocalPos;
            _maxLocalPos = maxLocalPos;
            this.movementType = movementType;
            this.sceneObject = sceneObject;
        }

        /// <summary>The value in decimal, as a window shows it.</summary>
        public string ValueText => GetValue().ToString(CultureInfo.InvariantCulture);

        public int GetValue() => bindableValue.Value;

        public float GetNormalizedValue01() => Scalar.InverseLerp(_minValue, _maxValue, GetValue());

        public MyBindables.BindableVar<int> GetReactiveValue() => bindableValue;

        /// <summary>Leaves the value, the observables and the model as they are.</summary>
        public void SetMaxValue(int newMaxValue)
        {
            MyUtils.Log(
                $"Setting max value of adjustable {id} to {newMaxValue}. Previous value: {_maxValue}",
                MyUtils.DebugLevel.Important, this);
            _maxValue = newMaxValue;
        }

        /// <summary>False, with nothing changed, when the step would pass the maximum.</summary>
        public bool Increase() => StepUp(_step);

        public void Decrease() => StepDown(_step);

        public void IncreaseByCustomStep(float customStep) => StepUp(Scalar.RoundToInt(customStep));

        public void DecreaseByCustomStep(float customStep) => StepDown(Scalar.RoundToInt(customStep));

        public void SetValueOnly(int value)
        {
            bindableValue.Value = value;
            var normalized = GetNormalizedValue01();
            bindableValueNormalized01.Value = normalized;
            bindableValuePercentage.Value = Scalar.RoundToInt(normalized * 100);
        }

        public void SetAndPerformActions(int value)
        {
            SetValueOnly(value);
            PerformStateActions();
        }

        /// <summary>A share of the maximum, which is also a share of the range for the levers that start at 0.</summary>
        public void SetImmediatelyNormalized01(float value) => SetAndPerformActions((int)(_maxValue * value));

        public override void PerformStateActions()
        {
            MoveTo(Vector3.Lerp(_minLocalPos, _maxLocalPos, GetNormalizedValue01()));
            try
            {
                _action?.Invoke();
            }
            catch (Exception exception)
            {
                LogFailure("action of avionic adjustable", exception);
            }
        }

        /// <summary>Steps up, and from the top position wraps to 0.</summary>
        public override void Trigger(Vector3 clickedObjectWorldPosition)
        {
            if (!ToggleBase())
                return;

            if (Increase())
                ShowHelpLabel(ValueText, clickedObjectWorldPosition);
            else
                SetImmediatelyNormalized01(0);
        }

        bool StepUp(int step)
        {
            if (GetValue() + step > _maxValue)
                return false;

            SetAndPerformActions(GetValue() + step);
            return true;
        }

        void StepDown(int step)
        {
            if (GetValue() - step >= _minValue)
                SetAndPerformActions(GetValue() - step);
        }
    }
}
