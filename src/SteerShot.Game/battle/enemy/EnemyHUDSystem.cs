using System.Globalization;
using SteerShot.Engine.Core;
using SteerShot.Engine.Rendering;

/// <summary>
/// One enemy's hit bar: made under the scene's bar layer, written on every hit and reset, and
/// moved late in every frame to the screen point above its enemy.
/// </summary>
public class EnemyHUDSystem
{
    private readonly EnemyHUDComponent hudComp;
    private readonly SceneObject Owner;
    private readonly SceneObject HUD;
    private readonly EnemyUIElements UIElements;
    private readonly Camera? MainCam;

    public EnemyHUDSystem(EnemyHUDComponent _hudComp, SceneObject owner)
    {
        MainCam = Camera.Main;
        Owner = owner;
        hudComp = _hudComp;
        HUD = SceneObject.Instantiate(hudComp.HUDPrefab, EnemyParentHUD.Instance?.Transform);
        UIElements = HUD.GetComponentInChildren<EnemyUIElements>(includeInactive: true)
            ?? throw new InvalidOperationException($"The hit-bar template '{hudComp.HUDPrefab.Name}' has no {nameof(EnemyUIElements)}");
    }

    /// <summary>The bar object, for the enemy that shows and hides it.</summary>
    public SceneObject HUDObject => HUD;

    public void SetMaxHP(int BaseHP)
    {
        UIElements.sldHPBar.MaxValue = BaseHP;
        UIElements.sldHPBar.Value = BaseHP;
        UIElements.txtHP.Text = BaseHP.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHP(int HP)
    {
        UIElements.sldHPBar.Value = HP;
        UIElements.txtHP.Text = HP.ToString(CultureInfo.InvariantCulture);
    }

    public void SetHUDState(bool isOn) => HUD.SetActive(isOn);

    public void Tick()
    {
        // A stage without a camera has nowhere to draw bars; they stay where they are.
        if (!MainCam.IsAlive()) return;
        var point = Owner.Transform.Position + hudComp.HPPositionOffset;
        // The projection is in pixels and so is a transform's world position, whatever the bar
        // layer's scale; the bar's own size stays in the layer's units and scales with it.
        UIElements.sldHPBar.Transform.Position = MainCam.WorldToScreenPoint(point);
    }
}
