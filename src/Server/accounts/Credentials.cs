using System.Security.Cryptography;
using System.Text;

namespace Quillmere.Server;

/// <summary>A login ID with its restore password.</summary>
sealed record Credentials(string LoginId, string Password)
{
    // Players copy these by hand, so look-alikes (0 and O, 1 and l) are left out. Without an "o", the
    // app's stand-in for no password, "UnsetRestoreCode", can never be issued either.
    const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnpqrstuvwxyz23456789";
    const int IdLength = 11, PasswordLength = 16;

    /// <summary>A password is over 90 random bits, so a fast hash is as hard to reverse as a slow one.</summary>
    public byte[] Hash => SHA256.HashData(Encoding.UTF8.GetBytes($"{LoginId}:{Password}"));

    public static Credentials Issue() =>
        new(RandomNumberGenerator.GetString(Alphabet, IdLength), RandomNumberGenerator.GetString(Alphabet, PasswordLength));

    public override string ToString() => nameof(Credentials);
}
