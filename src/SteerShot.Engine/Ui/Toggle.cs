namespace SteerShot.Engine.Ui;

/// <summary>
/// An on/off control flipped by a click. In a <see cref="ToggleGroup"/>, turning one on turns
/// the others off, and unless the group allows it the last one on cannot be turned off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Shown while on, hidden while off; optional.</summary>
    public Graphic? Checkmark;

    public ValueChangedEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group is null) return;
            group.Register(this);
            if (isOn) group.NotifyOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group is { AllowSwitchOff: false } && group.IsOnlyOneOn(this)) return;
        isOn = value;
        UpdateVisuals();
        if (value) group?.NotifyOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    protected internal override void OnEnable() => UpdateVisuals();

    protected internal override void OnCloned()
    {
        group?.Register(this);
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    private void UpdateVisuals()
    {
        if (Checkmark is not null && Checkmark.Enabled != isOn) Checkmark.Enabled = isOn;
    }
}
