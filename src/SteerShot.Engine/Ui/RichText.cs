/*
 * Scans the text once from left to right, gathering plain characters in a buffer while a bold
 * depth and a stack of colours track the open tags. TryTag decides whether a bracketed stretch is
 * a tag, with TryParseColor reading its colour. When a tag changes the effective style, Flush
 * turns the buffer into a run styled as it was before the tag. Runs go to the caller's list, and
 * nothing but the name table outlives a call.
 */
using System.Globalization;
using System.Text;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Splits label text with <c>&lt;b&gt;</c>, <c>&lt;/b&gt;</c>, <c>&lt;color=name|#rrggbb[aa]&gt;</c> and
/// <c>&lt;/color&gt;</c> into styled runs. Tags nest; a closing tag with nothing open is dropped;
/// anything else in angle brackets (an unknown tag, a colour we cannot read) stays as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Hex(0x000000),
        ["blue"] = Hex(0x0000ff),
        ["brown"] = Hex(0xa52a2a),
        ["cyan"] = Hex(0x00ffff),
        ["aqua"] = Hex(0x00ffff),
        ["darkblue"] = Hex(0x0000a0),
        ["fuchsia"] = Hex(0xff00ff),
        ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["lightblue"] = Hex(0xadd8e6),
        ["lime"] = Hex(0x00ff00),
        ["magenta"] = Hex(0xff00ff),
        ["maroon"] = Hex(0x800000),
        ["navy"] = Hex(0x000080),
        ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xffa500),
        ["purple"] = Hex(0x800080),
        ["red"] = Hex(0xff0000),
        ["silver"] = Hex(0xc0c0c0),
        ["teal"] = Hex(0x008080),
        ["white"] = Hex(0xffffff),
        ["yellow"] = Hex(0xffff00),
    };

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="runs"/>; neighbours of one style are merged.</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        var colors = new List<Color>(2);
        var boldDepth = 0;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // Without a '>' or a known tag, only this '<' becomes text and the scan resumes at
                // the next character. So "<<b>x" yields a literal '<' and then a bold "x".
                if (close > 0 && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var color))
                {
                    var before = (boldDepth > 0, colors.Count > 0 ? colors[^1] : (Color?)null);
                    switch (tag)
                    {
                        case Tag.BoldOpen: boldDepth++; break;
                        case Tag.BoldClose: if (boldDepth > 0) boldDepth--; break;
                        case Tag.ColorOpen: colors.Add(color); break;
                        case Tag.ColorClose: if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); break;
                    }
                    var after = (boldDepth > 0, colors.Count > 0 ? colors[^1] : (Color?)null);
                    // The buffered text was gathered under the old style, so it must leave with
                    // that one. A tag that changes nothing visible does not split:
                    // "<b>a<b>b</b>c</b>" stays one bold run, "abc".
                    if (before != after) Flush(pending, before.Item1, before.Item2, runs);
                    i = close + 1;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        // Tags left open apply up to the end of the text.
        Flush(pending, boldDepth > 0, colors.Count > 0 ? colors[^1] : null, runs);
    }

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Reads a colour name or #rgb, #rgba, #rrggbb, #rrggbbaa.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        // Strips one matching pair of quotes. The length check keeps a lone quote from being
        // sliced with an invalid range.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // Fails on no digits, signs, spaces or a value beyond 32 bits; the digit count is
            // checked afterwards.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
            switch (hex.Length)
            {
                // For #f80 the nibbles f, 8 and 0 become 255, 136 and 0.
                case 3: color = Color.FromBytes(Nibble(v >> 8), Nibble(v >> 4), Nibble(v)); return true;
                case 4: color = Color.FromBytes(Nibble(v >> 12), Nibble(v >> 8), Nibble(v >> 4), Nibble(v)); return true;
                case 6: color = Hex(v); return true;
                case 8: color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v); return true;
                default: return false;
            }
        }
        // Looks the span up without making a string, which needs a comparer that supports spans,
        // as OrdinalIgnoreCase does.
        return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    private enum Tag { BoldOpen, BoldClose, ColorOpen, ColorClose }

    private static bool TryTag(ReadOnlySpan<char> body, out Tag tag, out Color color)
    {
        color = default;
        tag = default;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag = Tag.BoldOpen; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { tag = Tag.BoldClose; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { tag = Tag.ColorClose; return true; }
        // An unreadable colour makes the whole tag fail, so it stays as text. Spaces are trimmed
        // outside quotes only.
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(body[6..].Trim(), out color))
        {
            tag = Tag.ColorOpen;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Merging matters when a style changes and returns with no text between:
    /// "a&lt;b&gt;&lt;/b&gt;b" gives one run, "ab". It also joins the first new run to a last run
    /// of equal style already in the caller's list.
    /// </summary>
    private static void Flush(StringBuilder pending, bool bold, Color? color, List<TextRun> runs)
    {
        if (pending.Length == 0) return;
        var text = pending.ToString();
        pending.Clear();
        if (runs.Count > 0 && runs[^1].Bold == bold && runs[^1].Color == color)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
        else
            runs.Add(new TextRun(text, bold, color));
    }

    /// <summary>
    /// Multiplying by 17 repeats the hex digit: 0x8 becomes 0x88.
    /// </summary>
    private static byte Nibble(uint v) => (byte)((v & 0xf) * 17);

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
