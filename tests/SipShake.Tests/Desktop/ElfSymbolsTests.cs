/*
 * Checks the symbol lookup against the real library and against spoilt copies of it. The shipped
 * file's own result is the reference: a spoilt copy may yield fewer names, but a name it does
 * yield must carry the same offset. Copies are made in memory, either by overwriting one field or
 * by keeping only a leading part, then written to a temporary folder because the lookup takes a
 * path. An exception from the lookup fails the test by itself.
 */
using System.Buffers.Binary;
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

/// <summary>
/// The window finds GLFW's callback setters in raylib's symbol table. The shipped library must have them all,
/// and a library that is cut short or damaged must give no offsets (or only true ones), never an exception.
/// </summary>
public class ElfSymbolsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    /// <summary>
    /// Read once and shared by the tests, so a test that writes into the bytes must work on its own
    /// copy.
    /// </summary>
    private static readonly Lazy<byte[]> Library = new(() => File.ReadAllBytes(Shipped));

    [Fact]
    public void TheShippedLibraryHoldsEveryCallbackTheWindowNeeds()
    {
        var found = ElfSymbols.Find(Shipped, GlfwEvents.Symbols);

        Assert.Equal(GlfwEvents.Symbols.Order(), found.Keys.Order());
        // The lower bound of 1 rejects a zero offset, which would point at the file's own header.
        Assert.All(found.Values, offset => Assert.InRange(offset, 1UL, (ulong)Library.Value.Length));
    }

    public static TheoryData<string> Damages() => [.. Damage.Keys];

    // Each damage leaves the file the same length but points part of it past its end.
    private static readonly Dictionary<string, Action<byte[]>> Damage = new()
    {
        ["section headers past the end"] = elf => BinaryPrimitives.WriteUInt64LittleEndian(elf.AsSpan(0x28), (ulong)elf.Length - 8),
        ["section headers so far on they wrap round"] = elf => BinaryPrimitives.WriteUInt64LittleEndian(elf.AsSpan(0x28), 0x7FFF_FFFF_FFFF_FFF0),
        ["more sections than the file holds"] = elf => BinaryPrimitives.WriteUInt16LittleEndian(elf.AsSpan(0x3C), 0xFFFF),
        ["symbol names in a section that is not there"] = elf => BinaryPrimitives.WriteUInt32LittleEndian(SymbolTable(elf)[40..], 0xFFFF),
        ["symbols past the end"] = elf => BinaryPrimitives.WriteUInt64LittleEndian(SymbolTable(elf)[24..], (ulong)elf.Length + 24),
        ["symbols longer than the file"] = elf => BinaryPrimitives.WriteUInt64LittleEndian(SymbolTable(elf)[32..], ulong.MaxValue - 8),
        ["symbols of no size each"] = elf => BinaryPrimitives.WriteUInt64LittleEndian(SymbolTable(elf)[56..], 0),
        ["symbols of a size past any file"] = elf => BinaryPrimitives.WriteUInt64LittleEndian(SymbolTable(elf)[56..], ulong.MaxValue),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedLibraryGivesOnlyTrueOffsetsOrNone(string damage)
    {
        // The damage is written in place, so without the clone it would leak into later cases.
        var elf = (byte[])Library.Value.Clone();
        Damage[damage](elf);

        AssertTrueOffsetsOnly(elf);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    [InlineData(0.5)]
    [InlineData(0.9999)]
    public void ALibraryCutShortGivesOnlyTrueOffsetsOrNone(double kept)
    {
        // The cast rounds down, so 0.0 gives an empty file and 0.9999 still loses the tail.
        var elf = Library.Value.AsSpan(0, (int)(Library.Value.Length * kept)).ToArray();

        AssertTrueOffsetsOnly(elf);
    }

    /// <summary>
    /// Loops over what the spoilt copy yields, not over the wanted names, so an empty result
    /// passes.
    /// </summary>
    private static void AssertTrueOffsetsOnly(byte[] elf)
    {
        var whole = ElfSymbols.Find(Shipped, GlfwEvents.Symbols);
        string path = Path.Combine(Directory.CreateTempSubdirectory("sipshake-elf-").FullName, "libraylib.so");
        try
        {
            File.WriteAllBytes(path, elf);
            foreach (var (name, offset) in ElfSymbols.Find(path, GlfwEvents.Symbols))
                Assert.Equal(whole[name], offset);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    // The header of the file's one full symbol table.
    private static Span<byte> SymbolTable(byte[] elf)
    {
        // These are the 64-bit ELF header's fields for where the section headers start, the size
        // of one and their number.
        int at = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int size = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A)), count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (int i = 0; i < count; i++)
        {
            var section = elf.AsSpan(at + i * size, size);
            // Type 2 is a full symbol table; the dynamic one has another type and is passed over.
            // The span returned is a view into the array, so writing through it changes the file's
            // bytes.
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) == 2)
                return section;
        }
        throw new InvalidOperationException("The shipped library has no symbol table.");
    }
}
