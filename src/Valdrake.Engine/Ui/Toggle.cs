namespace Valdrake.Engine.Ui;

/// <summary>A button that is on or off, and shows one of two marks.</summary>
public sealed class Toggle : Button
{
    public Widget? OnMark { get; set; }

    public Widget? OffMark { get; set; }

    /// <summary>Hears of every change, by a click or by code.</summary>
    public Action<bool>? ValueChanged { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowMarks();
            ValueChanged?.Invoke(value);
        }
    }

    protected override bool HasAction => true;

    protected override void Act()
    {
        IsOn = !IsOn;
        base.Act();
    }

    protected override void OnCreate() => ShowMarks();

    private void ShowMarks()
    {
        OnMark?.Shown = IsOn;
        OffMark?.Shown = !IsOn;
    }
}
