using SteerShot.Engine.Facades;
using SteerShot.Engine.Input;

/// <summary>
/// The back key's quit, on its own copy of the input description. Owners enable it at their
/// start step and disable it in their quit handler before saving, and again when they are
/// destroyed with their scene: an enabled copy stays live across scene loads until disabled.
/// Disabling twice is harmless.
/// </summary>
public class GameInputCallbackSystem
{
    private readonly InputManager _InputManager;
    private readonly Action<CallbackContext> quitHandler;

    public GameInputCallbackSystem()
    {
        _InputManager = new InputManager();
        // One delegate for both attaching and detaching, so detaching always finds it.
        quitHandler = QuitGame;
    }

    /// <summary>The copy this quit handler listens on.</summary>
    public InputManager Input => _InputManager;

    public void EnableInput()
    {
        _InputManager.Game.Quit.Performed += quitHandler;
        _InputManager.asset.Enable();
    }

    public void DisableInput()
    {
        _InputManager.Game.Quit.Performed -= quitHandler;
        _InputManager.asset.Disable();
    }

    /// <summary>Quits at once: there is no confirmation, and nothing can refuse it.</summary>
    public static void QuitGame(CallbackContext context) => Application.Quit();
}
