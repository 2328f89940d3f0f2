using System.Numerics;
using System.Text;
using Raylib_cs;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// A label's text broken into words and lines, measured once and kept until the text, size
/// or box changes. Words keep their UTF-8 bytes so drawing each frame allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private const float Spacing = 0f;

    public readonly List<Piece> Pieces = new();
    public readonly List<float> LineWidths = new();
    private string? text;
    private float size;
    private float boxWidth;
    private bool bold;

    public float LineHeight { get; private set; }
    public int LineCount => LineWidths.Count;

    /// <summary>One word (with its trailing space) placed on a line, offset from the line's start.</summary>
    public readonly record struct Piece(byte[] Utf8, int Line, float X, bool Bold, int RunIndex);

    public bool IsFor(string text, float size, float boxWidth, bool bold) =>
        ReferenceEquals(this.text, text) && this.size == size && this.boxWidth == boxWidth && this.bold == bold;

    public void Build(Label label, float size, float boxWidth, FontLibrary fonts)
    {
        text = label.Text;
        this.size = size;
        this.boxWidth = boxWidth;
        bold = label.Bold;
        LineHeight = size * 1.15f;
        Wrap(label.Runs, label.Bold, boxWidth, (piece, inBold) => Raylib.MeasureTextEx(inBold ? fonts.Bold : fonts.Regular, piece, size, Spacing).X, Pieces, LineWidths);
    }

    /// <summary>
    /// Breaks <paramref name="runs"/> into words placed on lines no wider than
    /// <paramref name="boxWidth"/>, by the widths <paramref name="measure"/> gives (text, bold).
    /// A word wraps before it would run past the box unless it starts its line, and a line's
    /// width leaves out the spaces after its last word. Fills both lists afresh.
    /// </summary>
    internal static void Wrap(IReadOnlyList<TextRun> runs, bool labelBold, float boxWidth, Func<string, bool, float> measure, List<Piece> pieces, List<float> lineWidths)
    {
        pieces.Clear();
        lineWidths.Clear();
        var line = 0;
        var x = 0f;
        var word = new StringBuilder();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var runBold = run.Bold || labelBold;
            var i = 0;
            while (i < run.Text.Length)
            {
                var c = run.Text[i];
                if (c == '\n')
                {
                    lineWidths.Add(x);
                    line++;
                    x = 0;
                    i++;
                    continue;
                }
                word.Clear();
                while (i < run.Text.Length && run.Text[i] != ' ' && run.Text[i] != '\n') word.Append(run.Text[i++]);
                while (i < run.Text.Length && run.Text[i] == ' ') word.Append(run.Text[i++]);
                var piece = word.ToString();
                var width = measure(piece, runBold);
                var trimmed = measure(piece.TrimEnd(' '), runBold);
                // Wrap before a word that would run past the box, unless it starts the line.
                if (x > 0 && x + trimmed > boxWidth + 0.5f)
                {
                    lineWidths.Add(TrimmedWidth(pieces, line, x, measure));
                    line++;
                    x = 0;
                }
                pieces.Add(new Piece(ToUtf8(piece), line, x, runBold, r));
                x += width;
            }
        }
        lineWidths.Add(TrimmedWidth(pieces, line, x, measure));
    }

    /// <summary>A line's width without the spaces after its last word, so centring looks centred.</summary>
    private static float TrimmedWidth(List<Piece> pieces, int line, float x, Func<string, bool, float> measure)
    {
        if (pieces.Count == 0 || pieces[^1].Line != line) return x;
        var last = pieces[^1];
        var text = Encoding.UTF8.GetString(last.Utf8, 0, last.Utf8.Length - 1);
        return last.X + measure(text.TrimEnd(' '), last.Bold);
    }

    private static byte[] ToUtf8(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        return bytes;
    }

    public static Vector2 Origin(TextAlignment alignment, Engine.Ui.Rect box, float lineWidth, float blockHeight, int lineIndex, float lineHeight, int screenHeight)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var x = column switch { 0 => box.X, 1 => box.X + (box.Width - lineWidth) * 0.5f, _ => box.XMax - lineWidth };
        // Rows count from the top of the box in window pixels (y down).
        var top = screenHeight - box.YMax;
        var y = row switch { 0 => top, 1 => top + (box.Height - blockHeight) * 0.5f, _ => top + box.Height - blockHeight };
        return new Vector2(x, y + lineIndex * lineHeight);
    }
}
