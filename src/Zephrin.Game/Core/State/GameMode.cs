namespace Zephrin;

/// <summary><see cref="None"/> is free flight.</summary>
public enum GameMode { None, LandingChallenge, FlightPlan, Tutorial }
