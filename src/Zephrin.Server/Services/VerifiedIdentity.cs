namespace Zephrin.Server;

/// <param name="Subject">The provider's lasting name for the player.</param>
/// <param name="TokenId">What tells this token from every other of its provider.</param>
sealed record VerifiedIdentity(string Subject, string TokenId);
