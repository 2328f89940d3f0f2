using System.Diagnostics.CodeAnalysis;
using SteerShot.Engine.Input;

/// <summary>
/// A typed view over one private copy of "Input Setting". Every user builds its own, attaches
/// to the performed notifications it needs and enables or disables the whole copy; copies never
/// affect one another.
/// </summary>
public sealed class InputManager
{
    private readonly InputActionMap m_Player;
    private readonly InputAction m_Player_Fire;
    private readonly InputAction m_Player_Rotate;
    private readonly InputActionMap m_Bullet;
    private readonly InputAction m_Bullet_BulletControl;
    private readonly InputActionMap m_Game;
    private readonly InputAction m_Game_Quit;

    /// <summary>Builds a fresh, disabled copy; a missing map or action fails here with the library's message.</summary>
    public InputManager() : this(InputSettingDescription.Json) { }

    internal InputManager(string description)
    {
        asset = InputActionAsset.FromJson(description);
        m_Player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        m_Player_Fire = m_Player.FindAction("Fire", throwIfNotFound: true)!;
        m_Player_Rotate = m_Player.FindAction("Rotate", throwIfNotFound: true)!;
        m_Bullet = asset.FindActionMap("Bullet", throwIfNotFound: true)!;
        m_Bullet_BulletControl = m_Bullet.FindAction("Bullet Control", throwIfNotFound: true)!;
        m_Game = asset.FindActionMap("Game", throwIfNotFound: true)!;
        m_Game_Quit = m_Game.FindAction("Quit", throwIfNotFound: true)!;
    }

    /// <summary>The whole copy: all three maps.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The game's users know the whole action set by this name.")]
    public InputActionAsset asset { get; }

    public PlayerActions Player => new(this);
    public BulletActions Bullet => new(this);
    public GameActions Game => new(this);

    public void Enable() => asset.Enable();
    public void Disable() => asset.Disable();

    /// <summary>The map "Player": aiming and firing the character.</summary>
    public readonly struct PlayerActions(InputManager owner)
    {
        public InputAction Fire => owner.m_Player_Fire;
        public InputAction Rotate => owner.m_Player_Rotate;
        public InputActionMap Get() => owner.m_Player;
    }

    /// <summary>The map "Bullet": steering the projectile in flight.</summary>
    public readonly struct BulletActions(InputManager owner)
    {
        public InputAction BulletControl => owner.m_Bullet_BulletControl;
        public InputActionMap Get() => owner.m_Bullet;
    }

    /// <summary>The map "Game": the back key.</summary>
    public readonly struct GameActions(InputManager owner)
    {
        public InputAction Quit => owner.m_Game_Quit;
        public InputActionMap Get() => owner.m_Game;
    }
}
