namespace Seaglass.Game.Core.KeyValueStorage;

public sealed partial class KeyValueStore
{
    /// <summary>
    /// The encryption settings shared by every store file. Password and salt are settings, not secrets of the code:
    /// each engine starts from the environment variables <see cref="PasswordVariable"/> and <see cref="SaltVariable"/>
    /// (the salt as 16 hex digits), else from the defaults below; code may set them before the first store is opened.
    /// Files can only be read back with the pair they were written with.
    /// </summary>
    public static class AESCryptoParameters
    {
        public const int iterations = 1042;

        public const string PasswordVariable = "SEAGLASS_STORE_PASSWORD";

        public const string SaltVariable = "SEAGLASS_STORE_SALT";

        public const string DefaultPassword = "Seaglass-Stores-2024!";

        public static readonly IReadOnlyList<byte> DefaultSalt = [0x53, 0x67, 0x6C, 0x73, 0x4B, 0x56, 0x31, 0x35];

        public static string password
        {
            get => KeyValueStoreRegistry.Current.Password;
            set => KeyValueStoreRegistry.Current.Password = value;
        }

        /// <summary>Eight bytes; a copy is answered and stored.</summary>
        public static byte[] salt
        {
            get => KeyValueStoreRegistry.Current.Salt;
            set => KeyValueStoreRegistry.Current.Salt = value;
        }
    }
}
