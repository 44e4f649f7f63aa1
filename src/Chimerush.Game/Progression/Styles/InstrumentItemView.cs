using static Chimerush.Game.Instruments;

namespace Chimerush.Game;

/// <summary>An instrument's cell in the instrument chooser. The cell in the middle plays a phrase on its instrument.</summary>
public sealed class InstrumentItemView : StyleCell
{
    private const double DemoDelay = 0.5;

    // The list's own jump to the chosen cell when it opens; the player's centrings come after it.
    private const int OpeningCentrings = 1;

    /// <summary>The chooser's cells by position, with what each asks before it is the player's.</summary>
    public static readonly (Instruments Instrument, StyleLock Lock)[] instruments =
    [
        (Default, new()), (Celeste, new(Level: 2)), (Harp, new(Diamonds: 40)), (Guitar, new(ByVideo: true)),
        (Banjousa, new(Level: 3)), (ElectricBass, new(Diamonds: 60)), (Kalimba, new(ByVideo: true)), (GrandPianoClassical, new(Level: 4)),
        (PipeOrgan, new(Diamonds: 60)), (Pizzicato, new(ByVideo: true)), (Guzheng, new(Level: 5)), (Xylophone, new(Diamonds: 80)),
        (Clavinet, new(ByVideo: true)), (Santur, new(Level: 6)), (ChristmasBell, new(Diamonds: 80)), (ElectricPiano, new(ByVideo: true)),
        (Saxophone, new(Level: 7)), (CatMeow, new(Diamonds: 100)), (Syntheziser, new(ByVideo: true)), (VocalChoir, new(Level: 8)),
        (SynthVox, new(Diamonds: 100)), (BottleBlow, new(ByVideo: true)), (Harpsichord, new(Level: 9)), (Oboe, new(Diamonds: 120)),
        (Violin, new(ByVideo: true)), (ProphetLead, new(Level: 10)), (OrchestralStrings, new(Diamonds: 120)), (Shakuhachi, new(ByVideo: true)),
        (Accordion, new(Level: 11)), (Organ, new(Diamonds: 150)), (PhatSynthLead, new(ByVideo: true)), (SynthBrass, new(Level: 12)),
        (FrenchHorns, new(Diamonds: 150)), (Sitar, new(ByVideo: true)), (Flute, new(Level: 13)), (Piano_8bit, new(Diamonds: 200)),
        (ScratchPiano, new(ByVideo: true)),
    ];

    public InstrumentItemView(InstrumentManager chooser, int position, Vector2 pictureSize)
        : base(chooser, instruments[position].Lock, null, pictureSize)
    {
        instrument = instruments[position].Instrument;
        Manager = chooser;
    }

    public Instruments instrument { get; private set; }

    /// <summary>Selected while the player has chosen none.</summary>
    public string defaultInstrument { get; private set; } = nameof(Default);

    public string InstrumentName => instrument.ToString();

    public override bool IsChosen => Preferences.GetString(ImposedStyle.InstrumentKey, defaultInstrument) == InstrumentName;

    protected override string RewardKind => "Instrument";

    protected override string RewardID => InstrumentName;

    protected override string UnlockKey => "isActive" + InstrumentName;

    /// <summary>An instrument that a video has unlocked stays so, in every chooser, until the app quits.</summary>
    protected override bool IsStoredUnlocked => base.IsStoredUnlocked || InstrumentsForTheRun.Instance.Contains(InstrumentName);

    private InstrumentManager Manager { get; }

    private static Preferences Preferences => Engine.Current.Preferences;

    /// <summary>Applies the sound variant that the backend asks for, to the first cell and to the classical grand's.</summary>
    public void ApplyVariant(string variant)
    {
        var own = instruments[Slot].Instrument;
        (instrument, defaultInstrument) = (variant, own) switch
        {
            ("B", Default) => (GrandPiano, nameof(GrandPiano)),
            ("C", Default) => (GrandPianoClassical, nameof(GrandPianoClassical)),
            ("C", GrandPianoClassical) => (GrandPiano, nameof(Default)),
            _ => (own, nameof(Default)),
        };
        if (variant is "B" or "C" && own == Default)
            Preferences.SetInt(UnlockKey, 1);
        Name = "instrument-" + InstrumentName;
        Picture = InstrumentArt.Of(instrument);
        lbName.Text = InstrumentArt.NameOf(instrument);
    }

    /// <summary>Puts the chosen instrument to use, unless the song imposes one for this play.</summary>
    public void LoadIfChosen()
    {
        if (IsChosen && !Static.playWithInstrument)
            AudioManager.Instance.LoadSoundFont(InstrumentName, false);
    }

    public void PlaySoundDemo() => AudioEffect.Instance.PlaySound(Sounds.Demo(InstrumentName));

    public override void OnFinishCenter(int centred)
    {
        if (IsChosen && centred != Slot && timeCenter == 0)
            Chooser.CenterOn(Slot);

        isCenter = centred == Slot && timeCenter >= OpeningCentrings;
        if (centred == Slot)
            Chooser.ShowLabel();
        if (isCenter && InstrumentName != Static.currentInstrumentSelected)
        {
            Static.currentInstrumentSelected = InstrumentName;
            After(DemoDelay, PlaySoundDemo);
            Manager.OnDemo(InstrumentArt.NameOf(instrument));
        }

        timeCenter++;
    }

    protected override void OnWatched() => InstrumentsForTheRun.Instance.Add(InstrumentName);

    protected override void Choose()
    {
        Preferences.SetString(ImposedStyle.InstrumentKey, InstrumentName);
        AudioManager.Instance.LoadSoundFont(InstrumentName, false);
    }
}
