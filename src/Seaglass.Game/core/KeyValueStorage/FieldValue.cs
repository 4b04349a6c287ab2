/*
 * Holds the value of one store field in separate typed slots and picks the slot from the generic
 * type argument alone. Item checks the requested type against the type name kept in Field, then
 * calls Get or Set here. Nothing in this class records which slot was written, so after Set of the
 * int 5, Get of a float answers 0 instead of failing. Set accepts fewer types than Get, and a new
 * type needs a slot plus a branch in each method that should support it.
 */
namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>
/// One slot per supported value type; a field uses the slot its type chooses. Asset references can only be
/// held by data assets: runtime stores refuse them and their files never contain them.
/// </summary>
public sealed class FieldValue
{
    public const string NotAvailableMessage = "Generic parameter not available as a `FieldValue`";

    public int integerValue;
    public float floatValue;
    public bool boolValue;
    public string? stringValue;
    /// <summary>
    /// Set never writes the asset slots, single or array; they are filled by direct assignment to
    /// the public fields.
    /// </summary>
    public EngineObject? anyAssetValue;
    public GameObject? gameObjectValue;
    public KeyValueStore? keyValueStoreValue;
    public DataAsset? scriptableObjectValue;
    public TextAsset? textAssetValue;
    public Sprite? spriteValue;
    public Texture2D? texture2DValue;
    public Color colorValue;
    public int[]? integerArrayValue;
    public float[]? floatArrayValue;
    public bool[]? boolArrayValue;
    public string?[]? stringArrayValue;
    public EngineObject?[]? anyAssetArrayValue;
    public GameObject?[]? gameObjectArrayValue;
    public KeyValueStore?[]? keyValueStoreArrayValue;
    public DataAsset?[]? scriptableObjectArrayValue;
    public TextAsset?[]? textAssetArrayValue;
    public Sprite?[]? spriteArrayValue;
    public Texture2D?[]? texture2DArrayValue;
    public Color[]? colorArrayValue;

    /// <summary>"Seaglass.Engine objects can't be assigned to a runtime KeyValueStore."</summary>
    public static string AssetRefusedMessage => typeof(EngineObject).Namespace + " objects can't be assigned to a runtime KeyValueStore.";

    /// <summary>Reads the slot chosen by <typeparamref name="T"/>; an unsupported type throws <see cref="NotSupportedException"/>.</summary>
    public T Get<T>()
    {
        var t = typeof(T);
        // An enumeration has no slot of its own: it travels as its number through integerValue, so
        // a stored 2 comes back as the member with value 2.
        if (t.IsEnum) return (T)Enum.ToObject(t, integerValue);
        if (t == typeof(int)) return As<T>(integerValue);
        if (t == typeof(float)) return As<T>(floatValue);
        if (t == typeof(bool)) return As<T>(boolValue);
        if (t == typeof(string)) return As<T>(stringValue);
        if (t == typeof(GameObject)) return As<T>(gameObjectValue);
        // Must stay ahead of the DataAsset test: a KeyValueStore is a DataAsset too and would
        // otherwise be read from scriptableObjectValue.
        if (typeof(KeyValueStore).IsAssignableFrom(t)) return As<T>(keyValueStoreValue);
        // Any subclass of DataAsset lands here, and the cast in As throws InvalidCastException
        // when the slot holds an object of a different subclass.
        if (typeof(DataAsset).IsAssignableFrom(t)) return As<T>(scriptableObjectValue);
        if (typeof(TextAsset).IsAssignableFrom(t)) return As<T>(textAssetValue);
        if (t == typeof(Sprite)) return As<T>(spriteValue);
        if (t == typeof(Texture2D)) return As<T>(texture2DValue);
        if (t == typeof(Color)) return As<T>(colorValue);
        if (t == typeof(EngineObject)) return As<T>(anyAssetValue);
        // Arrays match by exact type and are handed out by reference, so changing an element
        // changes the stored value without a new write guard.
        if (t == typeof(int[])) return As<T>(integerArrayValue);
        if (t == typeof(float[])) return As<T>(floatArrayValue);
        if (t == typeof(bool[])) return As<T>(boolArrayValue);
        if (t == typeof(string[])) return As<T>(stringArrayValue);
        if (t == typeof(GameObject[])) return As<T>(gameObjectArrayValue);
        if (t == typeof(KeyValueStore[])) return As<T>(keyValueStoreArrayValue);
        if (t == typeof(DataAsset[])) return As<T>(scriptableObjectArrayValue);
        if (t == typeof(TextAsset[])) return As<T>(textAssetArrayValue);
        if (t == typeof(Sprite[])) return As<T>(spriteArrayValue);
        if (t == typeof(Texture2D[])) return As<T>(texture2DArrayValue);
        if (t == typeof(Color[])) return As<T>(colorArrayValue);
        if (t == typeof(EngineObject[])) return As<T>(anyAssetArrayValue);
        throw new NotSupportedException(NotAvailableMessage);
    }

    /// <summary>
    /// Stores a value a runtime store can hold (integer or enumeration, float, bool, string, and arrays of those and of
    /// colours); asset references and anything else, a single colour included, throw <see cref="NotSupportedException"/>.
    /// </summary>
    public void Set<T>(T value)
    {
        var t = typeof(T);
        object? boxed = value;
        // The conversion throws OverflowException for a member outside the int range, such as
        // 3000000000 in a uint enumeration, and the slot then keeps its old value.
        if (t.IsEnum) integerValue = Convert.ToInt32(boxed, System.Globalization.CultureInfo.InvariantCulture);
        else if (t == typeof(int)) integerValue = (int)boxed!;
        else if (t == typeof(float)) floatValue = (float)boxed!;
        else if (t == typeof(bool)) boolValue = (bool)boxed!;
        else if (t == typeof(string)) stringValue = (string?)boxed;
        else if (IsAssetReference(t)) throw new NotSupportedException(AssetRefusedMessage);
        else if (t == typeof(int[])) integerArrayValue = (int[]?)boxed;
        else if (t == typeof(float[])) floatArrayValue = (float[]?)boxed;
        else if (t == typeof(bool[])) boolArrayValue = (bool[]?)boxed;
        else if (t == typeof(string[])) stringArrayValue = (string?[]?)boxed;
        else if (t == typeof(Color[])) colorArrayValue = (Color[]?)boxed;
        else throw new NotSupportedException(NotAvailableMessage);
    }

    /// <summary>
    /// Looks one array level deep: DataAsset[] counts through its element type, while DataAsset[][]
    /// does not and ends in the general refusal.
    /// </summary>
    private static bool IsAssetReference(Type t) =>
        typeof(EngineObject).IsAssignableFrom(t) || (t.IsArray && typeof(EngineObject).IsAssignableFrom(t.GetElementType()));

    /// <summary>
    /// An unset reference slot answers null; value slots are boxed and so never null, and unboxing
    /// needs T to be exactly the slot's type.
    /// </summary>
    private static T As<T>(object? slot) => slot is null ? default! : (T)slot;
}
