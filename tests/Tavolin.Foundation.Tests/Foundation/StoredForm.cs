using System.Security.Cryptography;
using System.Text;

namespace Tavolin.Tests.Foundation;

/// <summary>
/// The stored form of the encrypted layer, computed straight from the platform's primitives so the
/// tests do not trust the code they check: Base64(salt ‖ DES-CBC-PKCS7(UTF-8 text)), the key being
/// the first 8 bytes of PBKDF2-HMAC-SHA1(password, salt, 555).
/// </summary>
internal static class StoredForm
{
    public const string PASSWORD = "@Kwpe49mTNBHQZ";
    public const string SALT = "&*wqLMbn&*58K41";

    public static string of(string text, string password = PASSWORD, string salt = SALT)
    {
        if (text.Length == 0) return "";
        byte[] saltBytes = Encoding.UTF8.GetBytes(salt);
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), saltBytes, 555, HashAlgorithmName.SHA1, 8);
        using var des = DES.Create();
        des.Key = key;
        byte[] body = des.EncryptCbc(Encoding.UTF8.GetBytes(text), saltBytes.AsSpan(0, 8), PaddingMode.PKCS7);
        return Convert.ToBase64String(saltBytes.Concat(body).ToArray());
    }
}
