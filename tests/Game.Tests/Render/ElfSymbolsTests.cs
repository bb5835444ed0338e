// The symbol-table reader the button hook relies on, read against the raylib library we ship.
using Engine.Raylib;

namespace Game.Tests.Render;

/// <summary>
/// Runs ElfSymbols.TryFind on the real library for names it must find, then on inputs that must
/// give false instead of throwing. Each call passes a span with one slot per name.
/// </summary>
public sealed class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_names_the_window_functions_the_hook_needs()
    {
        Span<ulong> values = stackalloc ulong[3];
        Assert.True(ElfSymbols.TryFind(Library, ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], values));
        // A true result alone is not enough: a slot left at zero fails here, and one value given
        // for two names fails the distinct count below.
        Assert.All(values.ToArray(), v => Assert.NotEqual(0ul, v));
        Assert.Equal(3, values.ToArray().Distinct().Count());
    }

    [Fact]
    public void A_missing_name_a_file_that_is_not_a_library_and_a_missing_file_all_answer_false()
    {
        Span<ulong> values = stackalloc ulong[2];
        // One known name does not make up for an unknown one; the answer covers the whole list.
        Assert.False(ElfSymbols.TryFind(Library, ["InitWindow", "NoSuchFunctionAnywhere"], values));

        string notElf = Path.GetTempFileName();
        try
        {
            // All zeros, so the file lacks even the ELF magic bytes.
            File.WriteAllBytes(notElf, new byte[4096]);
            Assert.False(ElfSymbols.TryFind(notElf, ["InitWindow"], values[..1]));
            var truncated = File.ReadAllBytes(Library).AsSpan(0, 256).ToArray(); // headers pointing past the end
            File.WriteAllBytes(notElf, truncated);
            Assert.False(ElfSymbols.TryFind(notElf, ["InitWindow"], values[..1]));
        }
        finally { File.Delete(notElf); }
        Assert.False(ElfSymbols.TryFind("/nonexistent/libraylib.so", ["InitWindow"], values[..1]));
    }
}
