using SteerShot.Engine.Services;

namespace SteerShot.Engine.Tests.Services;

public sealed class RunLogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case, theory rows
    /// included, gets its own empty folder, and Dispose removes it with everything the case put
    /// there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("steershot-runlog-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Current => Path.Combine(folder, RunLog.FileName);
    private string Previous => Path.Combine(folder, RunLog.PreviousFileName);

    /// <summary>
    /// Stands for one whole run of the program. The using declaration disposes the log on return,
    /// so the file is closed before the next Run opens the same folder and before a test reads it.
    /// </summary>
    private static void Run(string folder, params string[] lines)
    {
        using var log = RunLog.Open(folder, TextWriter.Null);
        foreach (var line in lines) log.Write(line);
    }

    [Fact]
    public void Each_run_starts_a_file_and_keeps_only_the_previous_runs()
    {
        // After three runs the third is in the current file, the second in the previous one, and
        // the first is gone: opening a log replaces the older previous file rather than adding to
        // it.
        Run(folder, "first run");
        Run(folder, "second run");
        Run(folder, "third run", "its second line");

        // GetFiles promises no order, so both sides are sorted the same way. Comparing the full
        // list also proves that no further file was left in the folder.
        Assert.Equal(new[] { Current, Previous }.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Order(StringComparer.Ordinal));
        var current = File.ReadAllLines(Current);
        Assert.Equal(2, current.Length);
        // File lines carry a prefix before the message, so the checks look at the end of the line;
        // the leading space makes sure the message starts right after that prefix.
        Assert.EndsWith(" third run", current[0]);
        Assert.EndsWith(" its second line", current[1]);
        Assert.EndsWith(" second run", Assert.Single(File.ReadAllLines(Previous)));
    }

    [Fact]
    public void Every_line_goes_to_the_console_and_the_file_stops_at_its_cap_with_one_line_saying_so()
    {
        var console = new StringWriter();
        using (var log = RunLog.Open(folder, console, byteCap: 4096))
            for (var i = 0; i < 1000; i++) log.Write($"A step failed, frame {i}");

        // Exactly 1000 lines means that the cap holds back nothing here, and that the notice about
        // the limit goes to the file alone.
        Assert.Equal(1000, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Length);
        var file = File.ReadAllLines(Current);
        // The upper bound leaves 200 bytes for the notice, which may take the file past the cap;
        // the lower bound catches a log that gives up long before it is full.
        Assert.InRange(new FileInfo(Current).Length, 3500, 4096 + 200);
        Assert.Single(file, l => l.Contains("limit of 4096 bytes"));
        Assert.Contains("limit", file[^1]);
        // The notice is the last line, so with N lines in the file the messages are frames 0 to N
        // - 2. A file of 60 lines would end with frame 58 and then the notice, with no gap before
        // it.
        Assert.EndsWith($" A step failed, frame {file.Length - 2}", file[^2]);
    }

    [Fact]
    public void A_concealed_text_reaches_neither_the_console_nor_the_file()
    {
        var console = new StringWriter();
        using (var log = RunLog.Open(folder, console))
        {
            log.Write("before: kZ4u9Qp2Lx7mWc3R");
            // Concealment works from this call onwards: the line above has already been written
            // and keeps its text, which is why one occurrence is expected below.
            log.Conceal("kZ4u9Qp2Lx7mWc3R", "8d3f5a1c9", "");
            log.Write("key kZ4u9Qp2Lx7mWc3R and kZ4u9Qp2Lx7mWc3R, app 8d3f5a1c9.");
            // The text holds a line break, so this shows that concealment covers the whole message
            // and not just its first line.
            log.Write("a line\nwith a key kZ4u9Qp2Lx7mWc3R on its second line");
        }
        var file = File.ReadAllText(Current);

        foreach (var written in new[] { console.ToString(), file })
        {
            Assert.Equal(1, Count(written, "kZ4u9Qp2Lx7mWc3R")); // only the line before the key was known
            Assert.DoesNotContain("8d3f5a1c9", written);
            Assert.Contains($"key {RunLog.ConcealedText} and {RunLog.ConcealedText}, app {RunLog.ConcealedText}.", written);
            Assert.Contains($"with a key {RunLog.ConcealedText} on its second line", written);
        }
    }

    [Theory]
    [InlineData("a file where the folder should be")]
    [InlineData("a file where the parent folder should be")]
    [InlineData("a folder where the log file should be")]
    public void A_state_folder_that_cannot_hold_the_file_leaves_the_console_with_every_line(string kind)
    {
        var state = Path.Combine(folder, "state");
        // Each case blocks the file in a different way: the folder's own path is a file, its
        // parent is a file, or the log's file name is taken by a folder, so that the folder can be
        // made but the file can't be opened.
        switch (kind)
        {
            case "a file where the folder should be": File.WriteAllText(state, ""); break;
            case "a file where the parent folder should be": File.WriteAllText(Path.Combine(folder, "file"), ""); state = Path.Combine(folder, "file", "state"); break;
            default: Directory.CreateDirectory(Path.Combine(state, RunLog.FileName)); break;
        }
        var console = new StringWriter();

        using (var log = RunLog.Open(state, console))
        {
            // A null FilePath is how the log reports that it has no file; Open itself must return
            // normally.
            Assert.Null(log.FilePath);
            log.Write("still written");
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Open writes one notice naming the path it could not use, and the message follows. The
        // exact match on the second line shows that console lines lack the prefix that file lines
        // have.
        Assert.Equal(2, lines.Length);
        Assert.Contains(Path.Combine(state, RunLog.FileName), lines[0]);
        Assert.Contains("standard error only", lines[0]);
        Assert.Equal("still written", lines[1]);
    }

    /// <summary>Standard error as a full disk or a closed descriptor leaves it: every write fails.</summary>
    private sealed class RefusingConsole(Func<Exception> failure) : TextWriter
    {
        /// <summary>
        /// Counted before the throw, so a refused write is included. WriteLine(string) is the one
        /// overridden write method, so the count rests on the log writing through it.
        /// </summary>
        public int Attempts { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            Attempts++;
            throw failure();
        }
    }

    public static TheoryData<string> ConsoleFailures() => new() { "full", "closed", "disposed" };

    /// <summary>
    /// The three types share no base class below SystemException, so a log that caught IOException
    /// alone would let the other two through.
    /// </summary>
    private static Exception Failure(string kind) => kind switch
    {
        "full" => new IOException("No space left on device"),
        "closed" => new UnauthorizedAccessException("Access to the path is denied."), // what writing to a closed descriptor throws
        _ => new ObjectDisposedException("stderr"),
    };

    [Theory]
    [MemberData(nameof(ConsoleFailures))]
    public void A_console_that_cannot_be_written_leaves_every_line_to_the_file(string kind)
    {
        var console = new RefusingConsole(() => Failure(kind));
        using (var log = RunLog.Open(folder, console))
            for (var i = 0; i < 5; i++) log.Write($"line {i}");

        var file = File.ReadAllLines(Current);
        // Six lines are five messages and one notice. The message whose console write failed comes
        // first, the notice second, so message i from 1 onwards sits at index i + 1.
        Assert.Equal(6, file.Length);
        Assert.EndsWith(" line 0", file[0]);
        Assert.Contains("Standard error cannot be written", file[1]);
        // The message of ObjectDisposedException spans two lines, and the log is expected to
        // flatten it to keep its notice on one.
        Assert.Contains(Failure(kind).Message.ReplaceLineEndings(" "), file[1]);
        for (var i = 1; i < 5; i++) Assert.EndsWith($" line {i}", file[i + 1]);
        Assert.Equal(1, console.Attempts); // asked once, then left alone
    }

    [Fact]
    public void Neither_the_console_nor_the_file_failing_reaches_the_game()
    {
        var state = Path.Combine(folder, "state");
        File.WriteAllText(state, ""); // a file where the folder should be
        var console = new RefusingConsole(() => Failure("full"));

        using var log = RunLog.Open(state, console);
        log.Write("dropped, and the game goes on");

        Assert.Null(log.FilePath);
        // The single attempt is the notice from Open that there is no file. Once that is refused
        // the later Write doesn't try the console again, and the test passes because neither call
        // throws.
        Assert.Equal(1, console.Attempts);
    }

    [Fact]
    public void Lines_from_many_threads_arrive_whole()
    {
        using (var log = RunLog.Open(folder, TextWriter.Null))
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 200; i++) log.Write($"thread {t} line {i} " + new string('x', 100));
            });

        var lines = File.ReadAllLines(Current);
        // Eight loops of 200 writes give 1600 lines, so none was lost or split. The order between
        // threads is left open; the pattern checks that each line has its two-part prefix and one
        // unbroken message.
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\S+ \S+ thread \d line \d+ x{100}$", l));
    }

    /// <summary>
    /// Counts ordinal matches, moving on by one character, so overlapping ones count too: "aa" is
    /// found twice in "aaa". The part must not be empty, or the search would run past the end and
    /// throw.
    /// </summary>
    private static int Count(string text, string part)
    {
        var n = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
