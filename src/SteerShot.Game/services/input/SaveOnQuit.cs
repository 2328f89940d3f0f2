/// <summary>
/// The quit action of a screen that saves the record when the game quits; the battle's round
/// loop and the lobby's main menu each own one. It is on from the owner's start step; when the
/// game quits it goes off and then the record is saved; and it goes off when its owner goes,
/// since the input system, not the scene, holds the enabled copy: left on, every later visit
/// would add another copy that is evaluated every frame for the rest of the run.
/// </summary>
public sealed class SaveOnQuit
{
    private GameInputCallbackSystem? input;

    /// <summary>Builds the owner's own copy of the quit action and turns it on: the Back key then quits.</summary>
    public void Enable()
    {
        input = new GameInputCallbackSystem();
        input.EnableInput();
    }

    /// <summary>The game is quitting: the quit action goes off, then the record is written.</summary>
    public void Quit(ISaveSystem save)
    {
        input?.DisableInput();
        save.Save();
    }

    /// <summary>The owner is going: its quit action goes off, if it was ever on.</summary>
    public void Release() => input?.DisableInput();
}
