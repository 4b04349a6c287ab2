using System.Buffers.Binary;
using System.Text;

namespace Seaglass.Desktop.Platform;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF file, local symbols included, so a function that a native
/// library holds but does not export can still be found: its address is the library's load base plus the value read.
/// </summary>
public static class ElfSymbols
{
    private const int SymTab = 2;

    /// <summary>The values of the named symbols the file defines; names it lacks are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path);
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F'
            || elf[4] != 2 || elf[5] != 1) return found;
        var span = elf.AsSpan();
        var sections = (long)U64(span, 0x28);
        var entrySize = U16(span, 0x3a);
        var count = U16(span, 0x3c);
        for (var i = 0; i < count; i++)
        {
            var header = span.Slice(checked((int)(sections + i * entrySize)), entrySize);
            if (U32(header, 4) != SymTab) continue;
            var strings = span.Slice(checked((int)(sections + U32(header, 0x28) * entrySize)), entrySize);
            var stringsAt = checked((int)U64(strings, 0x18));
            var table = span.Slice(checked((int)U64(header, 0x18)), checked((int)U64(header, 0x20)));
            var symbolSize = checked((int)U64(header, 0x38));
            for (var at = 0; at + symbolSize <= table.Length; at += symbolSize)
            {
                var symbol = table.Slice(at, symbolSize);
                var value = U64(symbol, 8);
                if (value == 0) continue;
                var name = Name(span, stringsAt + (int)U32(symbol, 0));
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    private static string Name(ReadOnlySpan<byte> elf, int at)
    {
        var end = elf[at..].IndexOf((byte)0);
        return end < 0 ? "" : Encoding.ASCII.GetString(elf.Slice(at, end));
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);

    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
