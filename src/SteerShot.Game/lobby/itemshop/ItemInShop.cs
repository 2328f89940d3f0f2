using System.Globalization;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>One card of the item shop: a projectile's icon, name, damage and both prices, and its two buy buttons.</summary>
public class ItemInShop : Component
{
    public Image imgIcon = null!;
    public Label txtName = null!;
    public Label txtDamageInfo = null!;
    public Label txtCoinPrice = null!;
    public Label txtGemPrice = null!;
    public Button btnBuyWithCoin = null!;
    public Button btnBuyWithGem = null!;

    private ProjectileType TypeID;

    public ProjectileType GetItemID => TypeID;

    public void SetData(ProjectileInfo data)
    {
        TypeID = data.TypeID;
        imgIcon.Sprite = data.Icon;
        txtName.Text = data.ProjectileName;
        txtDamageInfo.Text = "Damage: " + data.Damage.ToString(CultureInfo.InvariantCulture);
        txtCoinPrice.Text = data.CoinPrice.ToString(CultureInfo.InvariantCulture);
        txtGemPrice.Text = data.GemPrice.ToString(CultureInfo.InvariantCulture);
    }
}
