/*
 * Waits for the aircraft, initialises both panels, looks up the displays of the cockpit in use,
 * and then refreshes them on two timers, one for the engine readings and a slower one for the
 * clock. An Airbus fills the list of label rows, any other make the nullable gauge fields, so one
 * refresh can run over both and touch only what was found. Gear reports come in separately through
 * three public methods that meet in ShowGear.
 */
namespace Zephrin;

/// <summary>The engine display, the gear lamps and the clock. Its start also wires the EFIS and autopilot panels.</summary>
public sealed class Avionics : Component
{
    const float EngineDisplaySeconds = 0.4f;
    const float ClockSeconds = 60;
    const float FirstRefreshSeconds = 0.5f;
    const float LowestValidReading = 0.1f;

    // A Boeing gauge's arc is half a circle at its top reading.
    const float FullArc = 0.5f;
    const float TopEGT = 535;

    public static Avionics? instance;

    readonly List<EWDDisplay> EWDEngineList = [];
    Image? B737_N1_fill1, B737_N1_fill2, B737_EGT_fill1, B737_EGT_fill2, B737_flap_fill;
    Label? N1_1, N1_2, chrono_UTC;

    // The gear may report before the start-up has run.
    Node? B737_GEAR_RED => field ??= CockpitModel.Find("LDG_GEAR_RED");
    /// <summary>
    /// A lamp that was found is kept, while a failed search leaves null behind and is repeated at
    /// the next use.
    /// </summary>
    Node? B737_GEAR_GREEN => field ??= CockpitModel.Find("LDG_GEAR_GREEN");

    public void GearIsMoving() => ShowGear(inTransit: true, downAndLocked: false);

    public void SetGearUp() => ShowGear(inTransit: false, downAndLocked: false);

    public void SetGearDown() => ShowGear(inTransit: false, downAndLocked: true);

    protected override void OnCreated()
    {
        instance = this;
        MyUtils.Log("Avionics created", MyUtils.DebugLevel.Important, this);
    }

    protected override void OnStart() => StartUp().Forget();

    async Task StartUp()
    {
        // Ending the wait on IsGone as well lets the task finish if this component goes before an
        // aircraft appears; the check after it then skips the set-up.
        await MyUtils.WaitUntil(() => IsGone || Aerodynamics.instance.IsAlive());
        if (IsGone)
            return;

        MyUtils.Log("OnAircraftInstantiated()", MyUtils.DebugLevel.Important, this);
        EFIS.Initialize();
        FCU.Initialize();
        chrono_UTC = Optional<Label>("chrono_UTC");
        if (chrono_UTC is null)
            MyUtils.Log("No chrono LED found in this cockpit! This may be ok.", MyUtils.DebugLevel.Error, this);
        if (CockpitModel.IsAirbus)
            FindAirbusRows();
        else
            FindBoeingGauges();

        Every(EngineDisplaySeconds, updateEWD, FirstRefreshSeconds);
        Every(ClockSeconds, UltraSlowUpdate, FirstRefreshSeconds);
    }

    void FindAirbusRows()
    {
        // Node names count from 1, so two engines need EPR1, EGT1, N1_1 and EPR2, EGT2, N1_2. Text
        // throws when one is missing, which ends the start-up before the timers are set.
        var engines = AircraftManager.activeAircraft.parameters.general.numberOfEngines == EnginesNum.Four ? 4 : 2;
        for (var n = 1; n <= engines; n++)
            EWDEngineList.Add(new(CockpitModel.Text($"EPR{n}"), CockpitModel.Text($"EGT{n}"), CockpitModel.Text($"N1_{n}")));
    }

    void FindBoeingGauges()
    {
        (B737_N1_fill1, B737_N1_fill2) = (Optional<Image>("737_N1_fill1"), Optional<Image>("737_N1_fill2"));
        (B737_EGT_fill1, B737_EGT_fill2) = (Optional<Image>("737_EGT_fill1"), Optional<Image>("737_EGT_fill2"));
        (N1_1, N1_2) = (Optional<Label>("N1_1"), Optional<Label>("N1_2"));
        B737_flap_fill = Optional<Image>("737_flap_fill");
    }

    void updateEWD()
    {
        var lever = Pedestal.Thrust.GetNormalizedValue01();
        foreach (var row in EWDEngineList)
        {
            ShowReading(row.EPR, ENG_handler.EPR, ENG_handler.EPR, "F1");
            ShowReading(row.EGT, ENG_handler.EGT, ENG_handler.EGT, "F0");

            // This row shows the lever's position once the fan turns.
            ShowReading(row.N1, ENG_handler.N1, lever * 100, "F1", "%");
        }

        // A lever at half travel gives 0.5 * 0.5 = 0.25, a quarter circle, and so does an EGT of
        // 267.5. The flap gauge takes its 0 to 1 unhalved.
        B737_N1_fill1?.Fill = FullArc * lever;
        B737_N1_fill2?.Fill = FullArc * lever;
        B737_EGT_fill1?.Fill = FullArc * ENG_handler.EGT / TopEGT;
        B737_EGT_fill2?.Fill = FullArc * ENG_handler.EGT / TopEGT;
        N1_1?.SetNumber(ENG_handler.N1, "F1");
        N1_2?.SetNumber(ENG_handler.N1, "F1");
        B737_flap_fill?.Fill = Flaps.Flaps_Adjustable.GetNormalizedValue01();
    }

    /// <summary>
    /// Without a sky the clock keeps its last text.
    /// </summary>
    public void UltraSlowUpdate()
    {
        if (Sky.Current is { } sky)
            chrono_UTC?.Text = MyConversions.TimeFloatToHHMM(sky.UtcHours);
    }

    void ShowGear(bool inTransit, bool downAndLocked)
    {
        // An Airbus whose indicator component is not alive falls through to the lamps, which are
        // used only if both exist.
        if (CockpitModel.IsAirbus && AirbusAvionics.instance.IsAlive())
        {
            AirbusAvionics.instance.SetGearIndicator(inTransit, downAndLocked);
        }
        else if (B737_GEAR_RED is { } red && B737_GEAR_GREEN is { } green)
        {
            red.Active = inTransit;
            green.Active = downAndLocked;
        }
        else if (!inTransit)
        {
            // A gear in transit is passed over silently, so a cockpit without lamps logs only the
            // settled position, as an error when the gear is up.
            var level = downAndLocked ? MyUtils.DebugLevel.Important : MyUtils.DebugLevel.Error;
            MyUtils.Log("The gear indication failed: this cockpit has no gear lamps.", level, this);
        }
    }

    /// <summary>
    /// Validity is judged by the sensed value but the shown one is printed, so the two may be
    /// different quantities. The bound is exclusive: a reading of 0 gives a red XX, 0.2 a green
    /// number.
    /// </summary>
    static void ShowReading(Label text, float sensed, float shown, string format, string unit = "")
    {
        var valid = sensed > LowestValidReading;
        text.Color = valid ? AirbusAvionics.AirbusThemeGreenTextColor : Color.Red;
        if (valid)
            text.SetNumber(shown, format, after: unit);
        else
            text.Text = "XX";
    }

    static T? Optional<T>(string name) where T : Component => CockpitModel.Find(name)?.GetInChildren<T>(includeInactive: true);

    sealed record EWDDisplay(Label EPR, Label EGT, Label N1);
}
