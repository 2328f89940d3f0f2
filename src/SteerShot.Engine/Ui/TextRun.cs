using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Ui;

/// <summary>
/// A stretch of label text in one style. <see cref="Color"/> is null where no colour tag
/// applies (the label's own colour is used); <see cref="Bold"/> comes from tags only, so the
/// host draws bold when either the run or the label is bold.
/// </summary>
public readonly record struct TextRun(string Text, bool Bold, Color? Color);
