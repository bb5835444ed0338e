// The encoder the save writer uses when every name and string in the store is plain text (letters,
// digits and a few punctuation marks that the default encoder leaves as they are): it escapes
// nothing, which is what the default would do for such text, so the file's bytes are the same.
// The default encoder builds its tables and compiles its vector search on first use, about ten
// milliseconds that a fresh process would otherwise spend on its first frame's save.
using System.Text.Encodings.Web;

namespace Engine.Storage;

internal sealed class PlainTextEncoder : JavaScriptEncoder
{
    public static readonly PlainTextEncoder Instance = new();

    private PlainTextEncoder() { }

    /// <summary>True when the default encoder would write every character of <paramref name="text"/> as it is.</summary>
    public static bool IsPlain(string text)
    {
        foreach (char c in text)
            if (!IsPlain(c)) return false;
        return true;
    }

    private static bool IsPlain(char c) =>
        c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or ' ' or '_' or '-' or '.' or ':' or '/' or ',';

    // A JavaScript escape is \uXXXX for each UTF-16 unit.
    public override int MaxOutputCharactersPerInputCharacter => 6;

    // Only plain text reaches this encoder; a character that is not plain would still be escaped
    // the default's way rather than written raw.
    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (int i = 0; i < textLength; i++)
            if (!IsPlain(text[i])) return i;
        return -1;
    }

    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text)
    {
        for (int i = 0; i < utf8Text.Length; i++)
            if (utf8Text[i] >= 0x80 || !IsPlain((char)utf8Text[i])) return i;
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten) =>
        Default.TryEncodeUnicodeScalar(unicodeScalar, buffer, bufferLength, out numberOfCharactersWritten);

    public override bool WillEncode(int unicodeScalar) => unicodeScalar > char.MaxValue || !IsPlain((char)unicodeScalar);
}
