/*
 * Holds one engine's key-value store state: the open stores, and the password and salt from which
 * a single StoreCrypto is derived on first use. Each setting is read from the environment when
 * first needed unless it was set before, and setting either drops the cached crypto so the next
 * use derives a new one. In the Quit phase it disposes an outstanding write guard of each live
 * store, which is what triggers the last write.
 */
namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>
/// One engine's open runtime stores and encryption settings. When the game quits, a store whose newest write guard
/// was never released is written, so that change is not lost.
/// </summary>
internal sealed class KeyValueStoreRegistry : EngineModule
{
    private string? _password;
    private byte[]? _salt;
    private StoreCrypto? _crypto;

    public static KeyValueStoreRegistry Current => Engine.Current.Module<KeyValueStoreRegistry>();

    public Dictionary<string, KeyValueStore> Stores { get; } = new(StringComparer.Ordinal);

    public string Password
    {
        get => _password ??= ReadPassword();
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            _password = value;
            _crypto = null;
        }
    }

    public byte[] Salt
    {
        // Cloned here and in the setter, so changing an array held by a caller cannot alter the
        // salt behind the cached crypto.
        get => (byte[])(_salt ??= ReadSalt()).Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != 8) throw new ArgumentException("The salt must be 8 bytes.", nameof(value));
            _salt = (byte[])value.Clone();
            _crypto = null;
        }
    }

    public StoreCrypto Crypto => _crypto ??= new StoreCrypto(Password, Salt, KeyValueStore.AESCryptoParameters.iterations);

    public override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Quit) return;
        // Iterates over a copy, so a change to Stores during a write cannot break the loop.
        foreach (var store in Stores.Values.ToArray())
        {
            if (!EngineObject.Alive(store) || !store.HasOutstandingGuard) continue;
            // Caught per store, so one failed write does not keep the remaining stores from being
            // written.
            try
            {
                store.writeGuards.Find(g => g.IsOutstanding)!.Dispose();
            }
            catch (Exception e)
            {
                Log.Error($"Could not write store '{store.Name}' at quit: {e.Message}");
            }
        }
    }

    private static string ReadPassword()
    {
        var value = CoreServiceState.Current.ReadEnvironment(KeyValueStore.AESCryptoParameters.PasswordVariable);
        return string.IsNullOrEmpty(value) ? KeyValueStore.AESCryptoParameters.DefaultPassword : value;
    }

    private static byte[] ReadSalt()
    {
        var value = CoreServiceState.Current.ReadEnvironment(KeyValueStore.AESCryptoParameters.SaltVariable);
        if (!string.IsNullOrEmpty(value))
        {
            try
            {
                var bytes = Convert.FromHexString(value);
                // Fourteen hex digits parse to 7 bytes and fall through to the same warning as
                // malformed hex.
                if (bytes.Length == 8) return bytes;
            }
            catch (FormatException)
            {
            }
            Log.WarningOnce("kvstore-salt", $"{KeyValueStore.AESCryptoParameters.SaltVariable} must be 16 hex digits; using the default salt");
        }
        return KeyValueStore.AESCryptoParameters.DefaultSalt.ToArray();
    }
}
