namespace Zephrin;

public interface IAircraftConfigWithAnimation
{
    /// <summary>Finds the model's animator and gives it the pose that the flight starts in.</summary>
    void InitAnimator();
}
