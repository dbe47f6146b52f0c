using System.Security.Cryptography;
using System.Text;

namespace Zephrin.Server;

/// <summary>A locked room's password, kept as a salted, slow hash that never leaves the relay.</summary>
sealed class RoomPassword
{
    const int SaltBytes = 16;
    const int HashBytes = 32;

    // Slow enough to make guessing from a copy of the relay's memory costly, quick enough for the relay's one thread.
    const int Iterations = 10_000;

    readonly byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
    readonly byte[] hash;

    RoomPassword(string digest) => hash = Derive(digest);

    /// <summary>The creator's password, or the unsalted digest that older games list instead; none for an open room.</summary>
    public static RoomPassword? Of(RoomRequest creation)
    {
        if (!string.IsNullOrEmpty(creation.Password))
            return new(Digest(creation.Password));
        if (creation.Properties?.GetValueOrDefault(RoomProperties.PasswordHashKey).Text is { Length: > 0 } digest)
            return new(digest);
        return null;
    }

    public bool Admits(string? password) => CryptographicOperations.FixedTimeEquals(hash, Derive(Digest(password ?? "")));

    // What older games hash a password to, so that their rooms and ours open to the same words.
    static string Digest(string password) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(password)));

    byte[] Derive(string digest) => Rfc2898DeriveBytes.Pbkdf2(digest, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
