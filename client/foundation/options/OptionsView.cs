/*
 * Connects the option controls to a Settings object and opens and closes the panel around an
 * editing session. Initalize comes first and wires the controls; Show then starts a session with
 * Settings.OnEnter and fills the controls from the prefs. While the panel is open, each changed
 * control calls its Settings handler directly. A session ends in Settings.Save through the save
 * button, or in Settings.Discard through resume, back or leaving the battle. The player's name
 * goes another way: it is sent as a signal and is not part of saving or discarding.
 */
namespace Kestrane;

/// <summary>The options panel of the menu and the battle. Only its save button stores anything.</summary>
public sealed class OptionsView : Component, IBackTarget
{
    public const int ShortestName = 3;
    public const int LongestName = 20;

    /// <summary>
    /// These numbers are both the toolbar's indexes and the arguments of ToTab. The caption keys do
    /// not follow the names: tab 0 uses VIDEO_OPTION_TAB, and tab 2 uses GENERAL_OPTION_TAB.
    /// </summary>
    const int GeneralTab = 0;
    const int ControlTab = 1;
    const int OtherTab = 2;

    Settings? settings;
    /// <summary>
    /// Kept from the last Show, because UpdateNameControls needs it again on every frame.
    /// </summary>
    bool fromMainMenu;

    public event Action? OnMainMenuClick;
    public event Action? OnOptionsHide;

    public required Node fader { get; init; }
    public required ButtonView resume { get; init; }
    public required ButtonView toMainMenu { get; init; }
    public required ButtonView saveOption { get; init; }
    public required Toolbar toolbar { get; init; }
    public required Label setting { get; init; }

    public required Node generalTab { get; init; }
    public required Label quality { get; init; }
    public required Label performance { get; init; }
    public required ButtonsGroup textureQuality { get; init; }
    public required SliderView resolution { get; init; }
    public required Label resolutionText { get; init; }
    public required SliderView grass { get; init; }
    public required ToggleView showFps { get; init; }

    public required Node controlTab { get; init; }
    public required SliderView cameraSpeed { get; init; }
    public required ToggleView zoomInversion { get; init; }
    public required ToggleView rotateInversion { get; init; }
    public required ToggleView cameraFreeze { get; init; }

    public required Node otherTab { get; init; }
    public required SliderView volume { get; init; }
    public required Label nameLabel { get; init; }
    public required InputField nameInput { get; init; }
    public required Label changeNameHint { get; init; }
    public required ButtonView changeNameBtn { get; init; }
    public required Label playerId { get; init; }

    /// <summary>The frame-rate label, which stays on the screen when the panel is closed.</summary>
    public required Node fps { get; init; }

    public bool Showed => Node.ActiveSelf;

    Settings Settings => Wired.Get(settings);

    /// <summary>
    /// Letters of any alphabet pass, not only Latin ones, since char.IsLetterOrDigit goes by
    /// Unicode; any other character except the underscore is answered with '\0'.
    /// </summary>
    public static char OnValidateNameInput(string text, int index, char c) =>
        char.IsLetterOrDigit(c) || c == '_' ? c : '\0';

    /// <summary>
    /// Checks the length alone, 3 to 20 inclusive; the characters are left to the input field's
    /// filter.
    /// </summary>
    public static bool Validate(string nick) => nick.Length is >= ShortestName and <= LongestName;

    /// <summary>
    /// Call once, before Show. The field is set first because WireValues takes its handlers from
    /// it, and the handlers are added with +=, so a second call would make every change and click
    /// act twice.
    /// </summary>
    public void Initalize(Settings settings)
    {
        this.settings = settings;
        WireButtons();
        WireValues();
        Localize();
        Hide();
    }

    public void Show(bool fromMainMenu)
    {
        this.fromMainMenu = fromMainMenu;
        // Comes before the prefs are read, so that the controls show the state the session starts
        // from.
        Settings.OnEnter();
        UpdateResolutionText(Settings.prefs.resolution);
        SetValuesFromPrefs(Settings.prefs);
        ToTab(GeneralTab);

        nameLabel.Node.SetActive(fromMainMenu);
        nameInput.Node.SetActive(fromMainMenu);
        // Replaces whatever was typed in an earlier visit, so a name that was never sent does not
        // reappear.
        nameInput.Text = Owner.name;
        UpdateNameControls();
        // Leaving is offered only in a battle, and not in the tutorial one.
        toMainMenu.Node.SetActive(!fromMainMenu && !Game.tutorBattle);
        playerId.Text = "id: " + Owner.ClientUid;

        fader.SetActive(true);
        Node.SetActive(true);
    }

    public void Hide()
    {
        fader.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>
    /// Saves and closes without raising OnOptionsHide; SaveAndResume adds the event for the button.
    /// </summary>
    public void SaveOption()
    {
        Settings.Save();
        Hide();
    }

    public void ToTab(int i)
    {
        generalTab.SetActive(i == GeneralTab);
        controlTab.SetActive(i == ControlTab);
        otherTab.SetActive(i == OtherTab);
        toolbar.SetActive(i);
    }

    /// <summary>
    /// Going back counts as resuming, so unsaved changes are discarded.
    /// </summary>
    void IBackTarget.OnBack() => Resume();

    // The name changes when the server answers, so the controls follow it from frame to frame.
    protected override void OnUpdate() => UpdateNameControls();

    void WireButtons()
    {
        resume.OnClick += Resume;
        toMainMenu.OnClick += LeaveBattle;
        saveOption.OnClick += SaveAndResume;
        changeNameBtn.OnClick += OnChangeButtonClick;
        toolbar.Setup(GeneralTab, () => ToTab(GeneralTab), Loc.GetText("VIDEO_OPTION_TAB"));
        toolbar.Setup(ControlTab, () => ToTab(ControlTab), Loc.GetText("CONTROL_OPTION_TAB"));
        toolbar.Setup(OtherTab, () => ToTab(OtherTab), Loc.GetText("GENERAL_OPTION_TAB"));
    }

    void WireValues()
    {
        volume.OnValueChanged += Settings.OnVolumeChanged;
        textureQuality.Initialize(Settings.OnTextureQualityChanged);
        resolution.OnValueChanged += OnResolutionChanged;
        // The slider reports a float while the setting takes a whole level, hence the rounding.
        grass.OnValueChanged += level => Settings.OnGrassDetailsChanged(Maths.RoundToInt(level));
        showFps.OnValueChanged += Settings.OnShowFPSChanged;
        zoomInversion.OnValueChanged += Settings.OnZoomInversionChanged;
        cameraFreeze.OnValueChanged += Settings.OnCameraFreezeChanged;
        rotateInversion.OnValueChanged += Settings.OnRotateInversionChanged;
        cameraSpeed.OnValueChanged += Settings.OnCameraSpeedChanged;
        nameInput.Filter = OnValidateNameInput;
        nameInput.MaxLength = LongestName;
    }

    void Localize()
    {
        toMainMenu.Text = Loc.GetText("LEAVE_BATTLE");
        saveOption.Text = Loc.GetText("SAVE");
        changeNameBtn.Text = Loc.GetText("CHANGE_NAME");
        volume.Text = Loc.GetText("VOLUME");
        textureQuality.label.Text = Loc.GetText("TEXTURES");
        resolution.Text = Loc.GetText("RESOLUTION");
        grass.Text = Loc.GetText("GRASS_DETAILS");
        showFps.Text = Loc.GetText("SHOWFPS");
        zoomInversion.Text = Loc.GetText("ZOOMINVERSION");
        cameraFreeze.Text = Loc.GetText("CAMERA_FREEZE");
        rotateInversion.Text = Loc.GetText("ROTATEINVERSION");
        cameraSpeed.Text = Loc.GetText("CAMERASPEED");
        setting.Text = Loc.GetText("SETTING");
        quality.Text = Loc.GetText("QUALITY");
        performance.Text = Loc.GetText("PERFORMANCE");
        nameLabel.Text = Loc.GetText("NAME_SETTING");
    }

    /// <summary>
    /// SetSelected raises no callback and clamps, so a stored texture quality of 5 highlights the
    /// last of three buttons while the stored value stays as it is.
    /// </summary>
    void SetValuesFromPrefs(SettingsPrefs prefs)
    {
        volume.Value = prefs.volume;
        textureQuality.SetSelected(prefs.texQuality);
        resolution.Value = prefs.resolution;
        grass.Value = prefs.grassDetails;
        showFps.IsOn = prefs.showFPS;
        zoomInversion.IsOn = prefs.zoomInversion;
        cameraFreeze.IsOn = prefs.cameraFreeze;
        rotateInversion.IsOn = prefs.rotateInversion;
        cameraSpeed.Value = prefs.cameraSpeed;
    }

    void OnResolutionChanged(float value)
    {
        var level = Maths.RoundToInt(value);
        Settings.OnResolutionChanged(level);
        UpdateResolutionText(level);
    }

    /// <summary>
    /// Shows the screen size multiplied by the level's scale, each side rounded: a scale of 0.5 on
    /// a 1920 by 1080 screen reads "960x540". Show calls it too, so the text is right before the
    /// slider is first moved.
    /// </summary>
    void UpdateResolutionText(int level)
    {
        var size = Screen.Size * Settings.GetScaleResolution(level);
        resolutionText.Text = $"{Maths.RoundToInt(size.X)}x{Maths.RoundToInt(size.Y)}";
    }

    /// <summary>
    /// At most one of the two controls is visible. With the stored name "Anna", typing "An" shows
    /// the hint, "Ann" shows the button, and "Anna" hides both. Outside the main menu changed is
    /// false, so both stay hidden.
    /// </summary>
    void UpdateNameControls()
    {
        var changed = fromMainMenu && nameInput.Text != Owner.name;
        var tooShort = nameInput.Text.Length < ShortestName;
        changeNameHint.Node.SetActive(changed && tooShort);
        changeNameBtn.Node.SetActive(changed && !tooShort);
    }

    /// <summary>
    /// Only sends the request. The button goes away once Owner.name equals the typed text, which
    /// OnUpdate notices. The upper length limit is checked here, as UpdateNameControls looks only
    /// at the lower one.
    /// </summary>
    void OnChangeButtonClick()
    {
        if (Validate(nameInput.Text))
            Signals.Get<TryToChangePlayerName>().Dispatch(nameInput.Text);
    }

    /// <summary>
    /// Listeners are told before the panel hides, so Showed is still true for them; in
    /// SaveAndResume it is already false.
    /// </summary>
    void Resume()
    {
        Settings.Discard();
        OnOptionsHide?.Invoke();
        Hide();
    }

    void SaveAndResume()
    {
        SaveOption();
        OnOptionsHide?.Invoke();
    }

    /// <summary>
    /// Raises OnOptionsHide before OnMainMenuClick, so listeners finish with the panel before the
    /// exit begins. It does not call Hide itself.
    /// </summary>
    void LeaveBattle()
    {
        Settings.Discard();
        OnOptionsHide?.Invoke();
        OnMainMenuClick?.Invoke();
    }
}
