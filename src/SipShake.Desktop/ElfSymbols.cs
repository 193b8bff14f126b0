using System.Buffers.Binary;
using System.Text;

namespace SipShake.Desktop;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library: the functions it carries but does
/// not export, with their offsets in the library. Raylib links GLFW in without exporting it, and this is how the
/// window finds GLFW's event callbacks (see <see cref="GlfwEvents"/>).
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>The offsets of the named symbols that the file's symbol table holds; none when it is not such a file.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // Names compared as bytes: the table holds thousands, and only the few wanted are worth a string.
        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        // Every offset and size the file gives is checked against its length before it is used: a library cut
        // short or damaged gives fewer symbols, never a read past its end.
        var span = elf.AsSpan();
        ulong sectionsAt = U64(span, 0x28);
        int sectionSize = U16(span, 0x3A), sectionCount = U16(span, 0x3C);
        if (sectionSize < 64 || !TryRange(elf, sectionsAt, (ulong)sectionSize * (ulong)sectionCount, out var sections))
            return found;
        for (int i = 0; i < sectionCount; i++)
        {
            var section = sections.Slice(i * sectionSize, sectionSize);
            uint link = U32(section, 40);
            if (U32(section, 4) != SymbolTable || link >= sectionCount)
                continue;
            var strings = sections.Slice((int)link * sectionSize, sectionSize);
            if (!TryRange(elf, U64(section, 24), U64(section, 32), out var symbols) ||
                !TryRange(elf, U64(strings, 24), U64(strings, 32), out var text))
                continue;
            ulong entry = Math.Max(24UL, U64(section, 56));
            for (ulong at = 0; at + 24 <= (ulong)symbols.Length; at += entry)
            {
                var symbol = symbols.Slice((int)at, 24);
                var name = Name(text, U32(symbol, 0));
                foreach (var w in wanted)
                {
                    if (name.SequenceEqual(w.Bytes) && U64(symbol, 8) != 0)
                        found[w.Name] = U64(symbol, 8);
                }
                // An entry size past the table's end would wrap the next offset round to its start.
                if (entry > (ulong)symbols.Length)
                    break;
            }
        }
        return found;
    }

    private static bool TryRange(byte[] elf, ulong offset, ulong size, out ReadOnlySpan<byte> range)
    {
        range = default;
        if (offset > (ulong)elf.Length || size > (ulong)elf.Length - offset)
            return false;
        range = elf.AsSpan((int)offset, (int)size);
        return true;
    }

    // The name's bytes up to its terminating zero; none when it starts past the table or has no end in it.
    private static ReadOnlySpan<byte> Name(ReadOnlySpan<byte> text, uint at)
    {
        if (at >= text.Length)
            return default;
        var rest = text[(int)at..];
        int end = rest.IndexOf((byte)0);
        return end < 0 ? default : rest[..end];
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);
    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
