using System.Globalization;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>One card of the inventory: an owned projectile's icon, name and damage, and its equip button.</summary>
public class BoughtProjectile : Component
{
    public Image imgIcon = null!;
    public Label txtName = null!;
    public Label txtDamage = null!;
    public Button btnEquip = null!;

    /// <summary><paramref name="isCanEquip"/> is true for the equipped projectile, whose button is the one turned off.</summary>
    public void SetData(ProjectileInfo data, bool isCanEquip)
    {
        imgIcon.Sprite = data.Icon;
        txtName.Text = data.ProjectileName;
        txtDamage.Text = "Damage: " + data.Damage.ToString(CultureInfo.InvariantCulture);
        btnEquip.Interactable = !isCanEquip;
    }
}
