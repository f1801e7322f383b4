namespace Valdrake.Game.Player;

/// <summary>
/// What the two shops share: a row of models that a camera steps along, with a carousel of cards below.
/// </summary>
public abstract class ModelRowScreen<T> : Singleton<T>
    where T : ModelRowScreen<T>
{
    private const float DragCooldown = 0.1f;

    /// <summary>For the selected model, its neighbours, and all the others.</summary>
    private static readonly float[] WantedScales = [0.3f, 0.2f, 0.15f];

    private float activeDragCooldown;

    public required ModelRow Row { get; init; }
    public required Button UnlockWithCoinsButton { get; init; }
    public required Button UnlockWithBadgesButton { get; init; }
    public required Button SelectButton { get; init; }

    public SelectionSlider SelectionSlider => Row.SelectionSlider;

    public int ActiveSelectedID { get; private set; }

    public bool IsHidden { get; private set; } = true;

    /// <summary>From left to right.</summary>
    protected abstract IReadOnlyList<Transform> Models { get; }

    /// <summary>The entry that the player is using now, if it is one of the row.</summary>
    protected abstract int? InUse { get; }

    private Vector3 WantedCamPos =>
        Row.CameraTransform.LocalPosition with { X = Models[ActiveSelectedID].LocalPosition.X };

    public void OnShowScreen()
    {
        IsHidden = false;
        Row.BackButtonSecondText.Text = ScreenManager.Instance.BackButtonDestination;
        SetActiveSelected(InUse ?? ActiveSelectedID);
    }

    public void OnHideScreen() => IsHidden = true;

    /// <summary>
    /// Steps along the row. A step that follows another too closely is taken for a slip, and ignored.
    /// </summary>
    public void ChangeSelection(int changeAmount)
    {
        if (changeAmount != 0)
        {
            if (activeDragCooldown > 0f)
                return;

            activeDragCooldown = DragCooldown;
            SoundManager.Instance.PlaySound(
                changeAmount > 0 ? SoundManager.SoundList.RightMove : SoundManager.SoundList.LeftMove);
            GameManager.Instance.TotalBrowsedBikes++;
        }

        ActiveSelectedID = Math.Clamp(ActiveSelectedID + changeAmount, 0, Models.Count - 1);
        SelectionSlider.GoToButtonAtIndex(ActiveSelectedID, immediately: false);
        Row.ObjectRotateAndZoom.Reset();
        foreach (var model in Models)
            model.LocalEulerAngles = ObjectRotateAndZoom.RestAngles;
        Row.ObjectRotateAndZoom.SetObject(Models[ActiveSelectedID]);
        Refresh();
    }

    public void SetActiveSelected(int selectedId)
    {
        ActiveSelectedID = selectedId;
        SelectionSlider.GoToButtonAtIndex(selectedId, immediately: true);
        ChangeSelection(0);
    }

    public void ForceUpdateVehicleSelection() => SetActiveSelected(ActiveSelectedID);

    public abstract void UnlockWithCoins();

    public abstract void UnlockWithBadges();

    public abstract void SelectVehicle();

    /// <summary>Brings the labels, bars, buttons and cards up to date.</summary>
    protected abstract void Refresh();

    /// <summary>Once the cards have been added.</summary>
    protected void InitializeRow()
    {
        SelectionSlider.OnEndDragAction += () => SetActiveSelected(SelectionSlider.Index);
        SelectionSlider.Initialize();
        UnlockWithCoinsButton.Clicked = UnlockWithCoins;
        UnlockWithBadgesButton.Clicked = UnlockWithBadges;
        SelectButton.Clicked = SelectVehicle;
        SetActiveSelected(InUse ?? 0);
    }

    protected override void OnFrame()
    {
        activeDragCooldown -= Time.RealDelta;
        if (IsHidden)
            return;

        var highlight = Row.Highlight;
        highlight.IsVerticalOnly = SelectionSlider.IsRunning;
        var hasControls = highlight.IsVerticalOnly && highlight.HasTurn && InputManager.Instance.IsMenuStepSideways;
        if (hasControls && Scalar.RoundToInt(InputManager.Instance.GetMenuNavigation()) is var step and not 0)
            ChangeSelection(step);

        Row.CameraTransform.LocalPosition = WantedCamPos;
        for (var i = 0; i < Models.Count; i++)
        {
            var wanted = WantedScales[Math.Min(Math.Abs(i - ActiveSelectedID), WantedScales.Length - 1)];
            Models[i].LocalScale = Models[i].LocalScale.MoveTowards(new Vector3(wanted), Time.RealDelta);
        }
    }
}
