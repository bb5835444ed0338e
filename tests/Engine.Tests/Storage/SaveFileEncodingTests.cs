/*
 * Checks that the save file's own text encoder changes nothing in the output. The same values are
 * serialized twice, once with the default encoder asked for and once without, and the bytes are
 * compared. A second test pins which characters count as plain, the rule that
 * PlainTextEncoder.IsPlain decides.
 */
using System.Numerics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SaveFileEncodingTests
{
    /// <summary>
    /// Null leaves the encoder argument out, so that path runs the call with its own default, as
    /// ordinary callers would.
    /// </summary>
    private static byte[] Written(Dictionary<string, SaveValue> values, Dictionary<string, UnknownEntry> unknown, bool? defaultEncoder = null)
    {
        using var stream = new MemoryStream();
        if (defaultEncoder is { } d) SaveFile.Serialize(stream, values, unknown, d);
        else SaveFile.Serialize(stream, values, unknown);
        return stream.ToArray();
    }

    /// <summary>
    /// The pairs mix plain text with characters JSON must escape, characters the default encoder
    /// escapes by choice, text outside ASCII, a lone surrogate and empty strings.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "SavedLevel", "C4L2" },
        { "Chapter 3, level 1: done", "a/b.c-d_e" },
        { "quote\"key", "back\\slash" },
        { "a<b", "plain" },
        { "html<&>'+`", "tab\tnew\nline" },
        { "naïve", "安静的篇章" },
        { "emoji", "\U0001F600 and a lone \uD800" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_file_is_byte_for_byte_what_the_default_encoder_writes(string key, string text)
    {
        // The floats include a NaN and an infinity, which JSON has no number form for.
        var values = new Dictionary<string, SaveValue>
        {
            [key] = SaveValue.OfString(text),
            ["Level"] = SaveValue.OfInt(7),
            ["Volume"] = SaveValue.OfFloat(0.35f),
            ["Odd"] = SaveValue.OfFloat(BitConverter.Int32BitsToSingle(unchecked((int)0xFFC00001))),
            ["Far"] = SaveValue.OfFloat(float.NegativeInfinity),
            ["Muted"] = SaveValue.OfBool(true),
            ["Where"] = SaveValue.OfVector3(new Vector3(1.5f, -2, float.NaN)),
        };
        // The suffix keeps the unknown entry's key apart from the tested one while carrying the
        // same special characters.
        var unknown = new Dictionary<string, UnknownEntry> { [key + "2"] = new UnknownEntry("colour", "{\"type\":\"colour\",\"value\":[1,2]}") };
        Assert.Equal(Written(values, unknown, defaultEncoder: true), Written(values, unknown));
    }

    [Fact]
    public void Plain_text_is_only_letters_digits_spaces_and_marks_the_default_leaves_alone()
    {
        Assert.True(PlainTextEncoder.IsPlain("Chapter 3, level 1: a/b.c-d_e"));
        // The "x" in front is plain, so only the added character can cause the refusal.
        foreach (string odd in new[] { "\"", "\\", "<", ">", "&", "'", "+", "`", "\t", "\u007F", "é", "安" })
            Assert.False(PlainTextEncoder.IsPlain("x" + odd), odd);
    }
}
