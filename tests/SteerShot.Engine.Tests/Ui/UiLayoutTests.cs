/*
 * Checks the walk that UiLayout keeps: what it draws must match a UiLayout made on the spot, and
 * its Walks counter shows whether a query reused it. Board supplies a scene, two dictionaries
 * supply named steps that do or do not affect the walk, and Kept and Fresh turn the two layouts
 * into comparable text. In both theories no frame is stepped between the change and the query, so
 * the query itself has to notice. The other tests cover a scene load, a run of frames, and clicks
 * whose handlers change the UI and raycast at once.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>
/// The UI's walk is kept until something it was made from changes: whatever changes the draw
/// order, a clip or a group's layout is seen by the next query in the same frame, and the walk
/// runs once a frame however often it is asked.
/// </summary>
public class UiLayoutTests
{
    /// <summary>A screen of UI with something of each kind the walk looks at, some of it hidden.</summary>
    private sealed class Board : IDisposable
    {
        public readonly UiStage Stage = new();
        public readonly Canvas Screen, Popup, Nested;
        public readonly Image Box, Hidden, Window, Card;
        public readonly Label Caption;
        public readonly HorizontalLayoutGroup Row;
        public readonly RectTransform Spacer;
        /// <summary>
        /// Figure carries UI beneath it and Rock carries none, so hiding the one must show in the
        /// walk while hiding the other must not cause a new one.
        /// </summary>
        public readonly SceneObject Figure, Rock, Template, CanvasTemplate;
        public readonly RectMask2D Mask;

        public Board()
        {
            // A badge's canvas under a figure of the world, made first so it is walked first.
            Figure = new SceneObject("figure");
            var badge = new SceneObject("badge", Figure.Transform, ui: true);
            var mark = UiStage.Box("mark", badge.Transform, new(400, 400), new(50, 50));
            // The mask is 50 wide and its child 80, so a clip also exists inside the badge, and
            // scaling or turning the figure has one to affect.
            mark.SceneObject.AddComponent<RectMask2D>();
            UiStage.Box("in mark", mark.Transform, new(0, 0), new(80, 80));
            badge.AddComponent<Canvas>();
            Rock = new SceneObject("rock");

            Screen = Stage.Canvas("screen");
            Box = UiStage.Box("box", Screen.Transform, new(0, 0), new(100, 100));
            Hidden = UiStage.Box("hidden", Screen.Transform, new(0, 0), new(100, 100));
            Hidden.SceneObject.SetActive(false);
            Nested = new SceneObject("nested", Screen.Transform, ui: true).AddComponent<Canvas>();
            // This order has no say until OverrideSorting is set, which is why a step that flips
            // only that flag is expected to change the result.
            Nested.SortOrder = -1;
            UiStage.Box("in nested", Nested.Transform, new(50, 50), new(100, 100));
            Caption = new SceneObject("caption", Screen.Transform, ui: true).AddComponent<Label>();
            Caption.Text = "caption";

            // A row of a spacer with no picture and two cards, laid out by the group.
            var row = UiStage.Box("row", Screen.Transform, new(0, 200), new(600, 100));
            Row = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            Row.Spacing = 10;
            Spacer = (RectTransform)new SceneObject("spacer", row.Transform, ui: true).Transform;
            // The spacer has no graphic, yet its 40 of width pushes both cards along, so resizing,
            // scaling or hiding it shows only through where the cards land.
            Spacer.SizeDelta = new Vector2(40, 40);
            UiStage.Box("first", row.Transform, Vector2.Zero, new(80, 80));
            UiStage.Box("second", row.Transform, Vector2.Zero, new(80, 80));

            // A window anchored to the screen's top right, clipping the card that overhangs it.
            Window = UiStage.Box("window", Screen.Transform, Vector2.Zero, new(200, 100));
            // Anchors and pivot at the top right put the window at 800 to 1000 across and 400 to
            // 500 up on the 1000 by 500 screen. The card begins 150 into it and is 100 wide, so it
            // spans 950 to 1050 and overhangs by 50.
            Window.RectTransform.Set(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(200, 100));
            Mask = Window.SceneObject.AddComponent<RectMask2D>();
            Card = UiStage.Box("card", Window.Transform, new(150, 0), new(100, 100));

            Popup = Stage.Canvas("popup", sortOrder: 1);
            // Switched off here so that a step or a click can show it; with sort order 1 its panel
            // then comes after the screen's graphics.
            Popup.Enabled = false;
            UiStage.Box("panel", Popup.Transform, new(300, 0), new(100, 100));

            Template = SceneObject.CreateTemplate("copied", ui: true);
            Template.AddComponent<Image>();
            CanvasTemplate = SceneObject.CreateTemplate("copied canvas", ui: true);
            CanvasTemplate.AddComponent<Canvas>();
            CanvasTemplate.AddComponent<Image>();
            // Runs a frame over the finished scene, so tests begin from a board that has been
            // through a step.
            Stage.Host.Step();
        }

        /// <summary>
        /// The layout the runtime itself uses, in contrast to the separate one Fresh makes; its
        /// Walks counter is the one the tests read.
        /// </summary>
        public UiLayout Layout => Stage.Runtime.Ui.Layout;

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>What the UI draws, where and clipped to what, as a query gives it now.</summary>
    private static List<string> Drawn(IReadOnlyList<Canvas> canvases, IReadOnlyList<Graphic> graphics)
    {
        // Everything is formatted to text at once, so a list taken before a change stays as it was
        // when the objects move, and two lists compare by value. Canvases are listed as well as
        // graphics, so a canvas that draws nothing of its own still counts.
        var seen = canvases.Select(c => "canvas " + c.Name).ToList();
        seen.AddRange(graphics.Select(g => $"{g.Name} at {g.GetScreenRect()} clipped to {g.ClipRect}"));
        return seen;
    }

    /// <summary>
    /// Asks the runtime's UI as game code would, so it reuses the kept walk or triggers a new one
    /// as needed.
    /// </summary>
    private static List<string> Kept(Runtime runtime)
    {
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        runtime.Ui.GetCanvasesInDrawOrder(canvases);
        runtime.Ui.GetGraphicsInDrawOrder(graphics);
        return Drawn(canvases, graphics);
    }

    /// <summary>A walk of its own, made now: what the kept one must equal.</summary>
    private static List<string> Fresh(Runtime runtime)
    {
        // A layout made here has nothing kept from earlier, and its walk is not added to the Walks
        // count of the board's layout.
        var fresh = new UiLayout(runtime);
        return Drawn(fresh.Canvases.ToList(), fresh.DrawOrder.ToList());
    }

    /// <summary>
    /// A property rather than a field: ChangeSteps is initialised further down, and static
    /// initialisers run in textual order, so a field here would read it while still null.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeSteps.Keys);

    /// <summary>
    /// Each step has to alter a canvas name, a graphic, a rectangle, a clip or their order as Drawn
    /// prints them, because the test also demands that the text differs. A change of colour alone
    /// would fail there.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> ChangeSteps = new()
    {
        ["an object shown"] = b => b.Hidden.SceneObject.SetActive(true),
        ["an object hidden"] = b => b.Box.SceneObject.SetActive(false),
        ["a graphic switched off"] = b => b.Box.Enabled = false,
        ["a canvas shown"] = b => b.Popup.Enabled = true,
        ["a canvas hidden"] = b => b.Screen.Enabled = false,
        ["a graphic added"] = b => b.Box.SceneObject.AddComponent<Label>().Text = "new",
        ["an object made"] = b => UiStage.Box("made", b.Screen.Transform, new(10, 10), new(5, 5)),
        ["a template copied"] = b => SceneObject.Instantiate(b.Template, b.Screen.Transform),
        ["a canvas copied from a template as a root"] = b => SceneObject.Instantiate(b.CanvasTemplate),
        ["a root canvas destroyed"] = b => SceneObject.DestroyImmediate(b.Screen.SceneObject),
        ["an object destroyed"] = b => SceneObject.DestroyImmediate(b.Box.SceneObject),
        ["a graphic destroyed"] = b => SceneObject.DestroyImmediate(b.Box),
        ["an object given another parent"] = b => b.Box.Transform.SetParent(b.Popup.Transform),
        ["a sibling brought to the front"] = b => b.Box.Transform.SetAsLastSibling(),
        ["a canvas sorted lower"] = b => b.Screen.SortOrder = -2,
        ["a nested canvas sorted on its own"] = b => b.Nested.OverrideSorting = true,
        ["a group's spacing"] = b => b.Row.Spacing = 30,
        ["a group's padding"] = b => b.Row.Padding = new RectPadding(25, 0, 0, 0),
        ["a group's spacer resized"] = b => b.Spacer.SizeDelta = new Vector2(90, 40),
        ["a group's spacer scaled"] = b => b.Spacer.LocalScale = new Vector3(2, 1, 1),
        ["a group's spacer hidden"] = b => b.Spacer.SceneObject.SetActive(false),
        ["a mask moved"] = b => b.Window.RectTransform.AnchoredPosition = new Vector2(-300, -50),
        ["a mask resized"] = b => b.Window.RectTransform.SizeDelta = new Vector2(120, 100),
        ["a mask's anchors moved"] = b => b.Window.RectTransform.AnchorMin = b.Window.RectTransform.AnchorMax = new Vector2(0.5f, 1),
        ["a mask's pivot moved"] = b => b.Window.RectTransform.Pivot = new Vector2(0.5f, 1),
        ["a mask placed anew"] = b => b.Window.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(500, 300), new(100, 50)),
        ["a mask stretched over its canvas"] = b => b.Window.RectTransform.StretchToParent(),
        ["a mask placed by its position"] = b => b.Window.Transform.LocalPosition += new Vector3(-30, 0, 0),
        ["a mask switched off"] = b => b.Mask.Enabled = false,
        ["the figure a canvas hangs under scaled"] = b => b.Figure.Transform.LocalScale = new Vector3(2, 2, 2),
        ["the figure a canvas hangs under turned"] = b => b.Figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f),
        ["the figure a canvas hangs under kept across loads"] = b => b.Figure.KeepAcrossLoads(),
        ["what is kept across loads hidden"] = b =>
        {
            b.Figure.KeepAcrossLoads();
            // Reading the order makes a walk with the figure already kept across loads. Without it
            // the hiding would be answered by the same walk as the keeping, and would not be
            // tested by itself.
            _ = b.Layout.DrawOrder;
            b.Figure.SetActive(false);
        },
        ["the screen resized"] = b => b.Stage.Runtime.Screen.Resize(700, 400),
        ["a resize's listener hiding what the walk passed before it"] = b =>
        {
            // The badge under the figure is walked ahead of the screen canvas that owns this
            // scaler, so a listener called from within a walk hides something that walk has
            // already collected.
            b.Screen.SceneObject.AddComponent<CanvasScaler>().ScreenResized += () => b.Figure.SetActive(false);
            // Settles the added scaler into a walk first, leaving the resize as the only thing the
            // next query has to notice.
            _ = b.Layout.DrawOrder;
            b.Stage.Runtime.Screen.Resize(700, 400);
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_two_queries_is_in_the_second(string change)
    {
        using var board = new Board();
        var before = Kept(board.Stage.Runtime);
        // The two must agree before the change as well, or a mismatch afterwards could not be laid
        // to the change.
        Assert.Equal(Fresh(board.Stage.Runtime), before);

        ChangeSteps[change](board);

        var after = Kept(board.Stage.Runtime);
        // Guards the comparison below: a step without visible effect would let a stale walk equal
        // a fresh one and pass.
        Assert.NotEqual(before, after);
        Assert.Equal(Fresh(board.Stage.Runtime), after);
    }

    public static TheoryData<string> NoChanges => new(NoChangeSteps.Keys);

    /// <summary>
    /// Some of these do change the picture, such as the colour and the caption, but not the order,
    /// rectangles or clips the walk yields. The position step calls the setter with the value
    /// already held, so a setter that reports every call as a change would fail.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> NoChangeSteps = new()
    {
        ["a world object moved"] = b => b.Rock.Transform.Position = new Vector3(3, 0, 1),
        ["a world object turned"] = b => b.Rock.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f),
        ["a world object hidden"] = b => b.Rock.SetActive(false),
        ["a label's text"] = b => b.Caption.Text = "another caption",
        ["a colour"] = b => b.Box.Color = new Color(1, 0, 0, 0.5f),
        ["a position set to where it is"] = b => b.Box.RectTransform.AnchoredPosition = b.Box.RectTransform.AnchoredPosition,
        ["a template changed"] = b => b.Template.GetComponent<Image>()!.Enabled = false,
    };

    [Theory]
    [MemberData(nameof(NoChanges))]
    public void What_cannot_change_the_walk_keeps_it(string change)
    {
        using var board = new Board();
        _ = Kept(board.Stage.Runtime);
        // Counted after the first query, so the walk that query may have needed is already
        // included.
        var walks = board.Layout.Walks;

        NoChangeSteps[change](board);

        Assert.Equal(Fresh(board.Stage.Runtime), Kept(board.Stage.Runtime));
        // Equal text alone would also result from walking again; only the unchanged count proves
        // that the kept walk served the query.
        Assert.Equal(walks, board.Layout.Walks);
    }

    [Fact]
    public void A_scene_built_like_the_one_it_replaces_is_what_is_drawn_and_hit_after_the_load()
    {
        // Both scenes have the same shape and differ only in the box's name, so a walk left over
        // from the first shows up as the wrong name.
        static SceneBuilder Built(string name) => new(name, _ =>
        {
            var canvas = new SceneObject("canvas", null, ui: true).AddComponent<Canvas>();
            UiStage.Box(name, canvas.Transform, new(0, 0), new(100, 100));
        });
        using var host = new HeadlessHost([Built("first"), Built("second")]).Start();
        host.Step();
        Assert.Equal("first", host.Runtime.Ui.Raycast(new(50, 50))?.Name);

        // Index 1 is the second builder in the list given to the host; the step that follows lets
        // the load take effect before the UI is asked.
        host.Runtime.Scenes.LoadScene(1);
        host.Step();

        Assert.Equal("second", host.Runtime.Ui.Raycast(new(50, 50))?.Name);
        var drawn = new List<Graphic>();
        host.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        Assert.Equal(["second"], drawn.Select(g => g.Name));
    }

    /// <summary>Moves a box a pixel every frame, as a game's step moves its UI.</summary>
    private sealed class Slide : Component
    {
        /// <summary>
        /// Has to be set before the first step, since Update dereferences it unchecked.
        /// </summary>
        public RectTransform? Target;
        protected internal override void Update() => Target!.AnchoredPosition += Vector2.UnitX;
    }

    [Fact]
    public void A_frame_walks_once_however_often_it_is_asked_and_not_at_all_when_nothing_changed()
    {
        using var board = new Board();
        var slide = new SceneObject("slider").AddComponent<Slide>();
        slide.Target = board.Box.RectTransform;
        var ui = board.Stage.Runtime.Ui;
        var drawn = new List<Graphic>();

        void Frame()
        {
            board.Stage.Host.Step(); // the pointer pass, then the game's steps
            // These points lie within the area of the sliding box, so the raycasts look where the
            // UI has just moved.
            for (var i = 0; i < 3; i++) _ = ui.Raycast(new Vector2(50 + i, 50));
            drawn.Clear();
            ui.GetGraphicsInDrawOrder(drawn); // the draw
            _ = ui.Raycast(new Vector2(20, 20));
        }

        // One frame goes uncounted, so walks owed to building the board and the slider stay out of
        // the differences.
        Frame();
        var walks = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // Walks is a running total, so each frame is measured as a difference. The pointer
            // pass comes before Update and can reuse the last frame's walk; the slide then moves
            // the box, the first raycast walks, and the later queries reuse that.
            var before = board.Layout.Walks;
            Frame();
            walks.Add(board.Layout.Walks - before);
        }
        Assert.Equal([1, 1, 1, 1, 1], walks);

        slide.Enabled = false;
        // Lets a frame pass with the slide off before the count is taken, so nothing left from the
        // moving frames is charged to the still ones.
        Frame();
        var still = board.Layout.Walks;
        for (var i = 0; i < 5; i++) Frame();
        Assert.Equal(still, board.Layout.Walks);
    }

    /// <summary>A button whose click does something to the UI, then raycasts from inside the handler as game code may.</summary>
    private static Button ClickDoes(Board board, Action act, Vector2 lookAt, List<Graphic?> seenInHandler)
    {
        // The button covers 800 to 900 across and 0 to 100 up, so the tests click it at its
        // centre, 850 by 50.
        var button = UiStage.BoxWith<Button>("do", board.Screen.Transform, new(800, 0), new(100, 100));
        button.OnClick.AddListener(() =>
        {
            act();
            // The raycast runs right after the change and inside the pointer pass, so it cannot
            // wait for a later frame to refresh the walk.
            seenInHandler.Add(board.Stage.Runtime.Ui.Raycast(lookAt));
        });
        // The button must have been through a frame before it is clicked, and the rest keeps the
        // coming click clear of the double-click interval.
        board.Stage.Host.Step();
        board.Stage.Rest();
        return button;
    }

    [Fact]
    public void What_a_click_shows_is_drawn_and_hit_in_the_frame_of_the_click()
    {
        using var board = new Board();
        var panel = board.Popup.GetComponentInChildren<Image>(includeInactive: true)!;
        var seenInHandler = new List<Graphic?>();
        // The point 350 by 50 is the middle of the panel, which spans 300 to 400 across and 0 to
        // 100 up.
        var button = ClickDoes(board, () => board.Popup.Enabled = true, new(350, 50), seenInHandler);

        board.Stage.Click(new Vector2(850, 50));

        Assert.Equal([panel], seenInHandler);
        var drawn = new List<Graphic>();
        board.Stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        // The popup sorts at 1 against the screen's 0, so its panel is drawn last.
        Assert.Equal(panel, drawn[^1]);
        Assert.Same(panel, board.Stage.Runtime.Ui.Raycast(new Vector2(350, 50)));
        Assert.Same(button.GetComponent<Image>(), board.Stage.Runtime.Ui.Raycast(new Vector2(850, 50)));
    }

    [Fact]
    public void A_card_a_click_adds_to_a_row_is_drawn_and_hit_at_its_place_in_the_row_in_the_frame_of_the_click()
    {
        using var board = new Board();
        Image? added = null;
        var seenInHandler = new List<Graphic?>();
        // Spacer 40, then two cards of 80, 10 apart: the new card's left edge is at 230 on the row at 0.
        ClickDoes(board, () => added = UiStage.Box("added", board.Row.Transform, Vector2.Zero, new(80, 80)), new(270, 250), seenInHandler);

        board.Stage.Click(new Vector2(850, 50));

        Assert.NotNull(added);
        // The handler looked at 270 by 250, the centre of the new card's place. A card not yet
        // laid out by the group would not have been there.
        Assert.Equal([added], seenInHandler);
        var drawn = new List<Graphic>();
        board.Stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        Assert.Contains(added, drawn);
        // The left edge is 40 + 10 + 80 + 10 + 80 + 10 = 230. The row is 100 high from 200 and the
        // card 80, so centring leaves 10 below it and puts its bottom at 210.
        Assert.Equal(new Rect(230, 210, 80, 80), added!.GetScreenRect());
        Assert.Equal(Fresh(board.Stage.Runtime), Kept(board.Stage.Runtime));
    }
}
