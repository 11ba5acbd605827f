/*
 * Builds the options layer: three pages of settings in a window, with a dimmer and a frame-rate
 * label beside that window rather than in it. Build first makes the pages, whose out variables
 * collect the controls, then the window and the layer, and last hands all of them to one
 * OptionsView on the window. Callers get the layer as the node to place and the view as the means
 * to drive it.
 */
namespace Kestrane.Assets;

/// <summary>The layout of the options panel and of the frame-rate label that goes with it.</summary>
public static class OptionsPanel
{
    const float WindowWidth = 700;
    const float PageHeight = 230;

    /// <summary>A layer of its own, to be put anywhere in a scene. The panel starts hidden.</summary>
    public static Node Build(out OptionsView view)
    {
        var videoPage = Column(Theme.Tight,
            Section(out var quality),
            Levels(out var textures).Named("Textures"),
            Slider(out var grass, 0, SettingsPrefs.HighestGrassDetails, wholeNumbers: true),
            Group().Height(Theme.Gap),
            Section(out var performance),
            Slider(out var resolution, 0, RenderResolution.FullQuality, wholeNumbers: true),
            Toggle(out var showFps));
        // The text is made apart and then moved into the slider as its second child, because
        // Slider itself offers no place for a reading.
        Text(out var resolutionText, Theme.Small).SetParent(resolution).SiblingIndex = 1;

        var controlPage = Column(Theme.Tight,
            Slider(out var cameraSpeed, SettingsPrefs.SlowestCamera, SettingsPrefs.FastestCamera),
            Toggle(out var cameraFreeze),
            Toggle(out var zoomInversion),
            Toggle(out var rotateInversion));

        var commonPage = Column(
            Slider(out var volume),
            Setting(out var nameLabel, TextField(out var nameInput).Width(ControlWidth)),
            Row(Text(out var nameHint, Theme.Small.In(Theme.Bad), Loc.GetText("CHANGE_NAME_HINT")),
                Button(out var changeName, Theme.Secondary.Small, icon: "Ui/edit"))
                .Pad(Theme.Gap, 0).Justify(Align.End));

        // The three pages share one column of fixed height, so a change of page does not resize
        // the window or move the buttons at its foot. None is hidden here, which leaves the choice
        // of the visible page to OptionsView.
        var window = Window(WindowWidth,
            Row(Title(out var title).Grow(), Text(out var playerId, Theme.Small.In(Theme.Faint))),
            Tabs(out var tabs, count: 3),
            Column(videoPage, controlPage, commonPage).Height(PageHeight),
            Divider(),
            Row(Button(out var leaveBattle, Theme.Danger, icon: "Ui/exit"),
                Spacer(),
                Button(out var resume, Theme.Secondary, Loc.GetText("OPTIONS_RESUME")),
                Button(out var save, Theme.Primary)));

        // The label and the dimmer are siblings of the window, so hiding the window hides neither.
        // The window comes last and so lies over the dimmer.
        var layer = Layer("Options", UiOrder.Options,
            FrameRate().Ref(out var fps),
            Dimmer().Hidden().Ref(out var fader),
            window);
        // The field names differ from those of the pages: generalTab is the video page and
        // otherTab the common one. Window and dimmer are hidden separately, so both have to be
        // shown to open the panel.
        view = window.Hidden().Add(new OptionsView
        {
            fader = fader,
            resume = resume,
            toMainMenu = leaveBattle,
            saveOption = save,
            toolbar = tabs,
            setting = title,
            generalTab = videoPage,
            quality = quality,
            performance = performance,
            textureQuality = textures,
            resolution = resolution,
            resolutionText = resolutionText,
            grass = grass,
            showFps = showFps,
            controlTab = controlPage,
            cameraSpeed = cameraSpeed,
            zoomInversion = zoomInversion,
            rotateInversion = rotateInversion,
            cameraFreeze = cameraFreeze,
            otherTab = commonPage,
            volume = volume,
            nameLabel = nameLabel,
            nameInput = nameInput,
            changeNameHint = nameHint,
            changeNameBtn = changeName,
            playerId = playerId,
            fps = fps,
        });
        return layer;
    }

    /// <summary>
    /// The number and order of the buttons follow ButtonsGroup.CaptionKeys. The list is made once
    /// with ToList, because a lazy query would build a second set of buttons for the view, apart
    /// from those in the row.
    /// </summary>
    static Node Levels(out ButtonsGroup group)
    {
        var levels = ButtonsGroup.CaptionKeys.Select(Level).ToList();
        var choices = Row(Theme.Tight, [.. levels.Select(level => level.Node.Grow())]).Width(ControlWidth);
        return group = Setting(out var label, choices).Add(new ButtonsGroup
        {
            label = label,
            btns = levels,
            normalState = Theme.CardPlate,
            selectedState = Theme.SelectedPlate,
        });
    }

    /// <summary>
    /// The key only names the clickable node. The text is left empty here, so the caption has to be
    /// set through OptRadioButton.
    /// </summary>
    static OptRadioButton Level(string key) =>
        Group(Text(out var text, Theme.Small.Bold.Centered.In(Theme.Ink)).Stretch())
            .Height(Theme.SmallControlHeight).On(out var bg, Theme.CardPlate).Clickable(out var button, name: key)
            .Add(new OptRadioButton { btn = button, bg = bg, text = text });

    /// <summary>At the top edge's middle, which the menu's header and the battle's HUD both leave free.</summary>
    static Node FrameRate() =>
        Text(out var rate, Theme.Small.Bold.Outlined).Named("FrameRate").At(Anchor.Top, 0, -Theme.Tight).Hidden()
            .Add(new ShowFPS { text = rate, poorColor = Theme.Bad, fairColor = Theme.Accent, goodColor = Theme.Good });
}
