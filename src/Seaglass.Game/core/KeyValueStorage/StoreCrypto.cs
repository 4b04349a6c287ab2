namespace Seaglass.Game.Core.KeyValueStorage;

using System.Security.Cryptography;
using System.Text;

/// <summary>
/// AES-256 in CBC mode with PKCS#7 padding; key (32 bytes) and initialisation vector (next 16) come from PBKDF2 with
/// HMAC-SHA1 over the password's UTF-8 bytes and the salt. Every store of one configuration shares key and vector.
/// </summary>
internal sealed class StoreCrypto
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    public StoreCrypto(string password, byte[] salt, int iterations)
    {
        var material = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA1, 48);
        _key = material[..32];
        _iv = material[32..];
    }

    public Aes Create()
    {
        var aes = Aes.Create();
        aes.BlockSize = 128;
        aes.KeySize = 256;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = _key;
        aes.IV = _iv;
        return aes;
    }
}
