namespace Zephrin.Bake;

/// <param name="PauseSeconds">The silence before it.</param>
sealed record Transmission(float PauseSeconds, Speaker Speaker, string Text);
