namespace Seaglass.Game.Core.KeyValueStorage;

/// <summary>A named entry of a store holding named, typed fields; changes answer the store's newest write guard.</summary>
public sealed class Item
{
    public const string NotRuntimeModifyMessage = "Store is not a runtime store, only runtime stores can be modified.";

    public string name = "";
    public List<Field> fields = new();
    public string ID = Guid.NewGuid().ToString();
    public bool fieldsExpandedInEditor = true;

    /// <summary>The store the item belongs to; never written to files, set again after loading.</summary>
    public KeyValueStore? store;

    /// <summary>The first field of that name as <typeparamref name="T"/>; throws when absent or stored with another type.</summary>
    public T GetField<T>(string name)
    {
        var field = Find(name) ?? throw new KeyNotFoundException($"The field '{name}' was not found in item '{this.name}'.");
        CheckType<T>(field);
        return field.value.Get<T>();
    }

    /// <summary>The field's value, or the default on any failure.</summary>
    public T GetField<T>(string name, T defaultValue)
    {
        try
        {
            return GetField<T>(name);
        }
        catch (Exception)
        {
            return defaultValue;
        }
    }

    /// <summary>Sets or appends the field; a refused value or a type mismatch throws and changes nothing.</summary>
    public WriteGuard SetField<T>(string name, T value)
    {
        if (store is not { IsMutable: true } owner) throw new InvalidOperationException(NotRuntimeModifyMessage);
        var field = Find(name);
        if (field is not null)
        {
            CheckType<T>(field);
            field.value.Set(value);
        }
        else
        {
            var fresh = new FieldValue();
            fresh.Set(value);
            fields.Add(new Field { name = name, type = TypeName<T>(), value = fresh });
        }
        return owner.WriteGuard();
    }

    internal static string TypeName<T>() => typeof(T).FullName ?? typeof(T).Name;

    private Field? Find(string fieldName) => fields.Find(f => f.name == fieldName);

    private static void CheckType<T>(Field field)
    {
        if (field.type != TypeName<T>())
            throw new InvalidCastException("Requested type parameter does not match stored type `" + field.type + "`");
    }
}
