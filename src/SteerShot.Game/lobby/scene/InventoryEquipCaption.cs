using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>
/// Names the equip button's state on its caption: a dimmed button alone does not tell a player
/// which projectile is the equipped one. It follows the button, which the inventory switches.
/// </summary>
public sealed class InventoryEquipCaption : Component
{
    public const string EquipText = "EQUIP";
    public const string EquippedText = "EQUIPPED";

    public Button? Button;
    public Label? Caption;

    protected override void LateUpdate()
    {
        if (Button is null || Caption is null) return;
        // PERF: constant texts, so the frame's check allocates nothing.
        var text = Button.Interactable ? EquipText : EquippedText;
        if (!ReferenceEquals(Caption.Text, text)) Caption.Text = text;
    }
}
