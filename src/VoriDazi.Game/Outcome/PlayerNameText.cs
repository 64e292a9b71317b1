using System.Globalization;
using System.Text;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The name typed on the share card as it is stored and shown: plain text (the labels showing it
/// read no markup), without control or formatting characters, any run of spaces (tabs, line breaks) one space, at most
/// <see cref="MaxLength"/> letters (whole letters, so an emoji is never cut in half).
/// </summary>
public static class PlayerNameText
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var text = new StringBuilder(Math.Min(typed.Length, MaxLength * 2));
        var letters = 0;
        var space = false;
        var e = StringInfo.GetTextElementEnumerator(typed);
        while (e.MoveNext() && letters < MaxLength)
        {
            var element = e.GetTextElement();
            if (char.IsWhiteSpace(element, 0))
            {
                space = text.Length > 0;
                continue;
            }
            var category = CharUnicodeInfo.GetUnicodeCategory(element, 0);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse)
                continue;
            if (space)
            {
                if (letters + 1 >= MaxLength) break;
                text.Append(' ');
                letters++;
                space = false;
            }
            text.Append(element);
            letters++;
        }
        return text.ToString();
    }

    /// <summary>Whether a typed character may go into the name at all.</summary>
    public static bool Allows(char c) => !char.IsControl(c) && CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.Format;
}
