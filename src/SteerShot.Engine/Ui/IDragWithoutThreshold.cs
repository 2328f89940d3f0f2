namespace SteerShot.Engine.Ui;

/// <summary>A drag handler that follows the pointer from the press on, as a slider's handle does.</summary>
internal interface IDragWithoutThreshold;
