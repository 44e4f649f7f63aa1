namespace Chimerush.Game;

/// <summary>
/// The developer panel's buttons that switch straight to a sound font of a fixed name, locks and choice aside, to hear it
/// against the instruments. Each font is loaded at once, not in the background.
/// </summary>
public sealed class InstrumentStore : Widget
{
    private static readonly (string Label, string Font)[] Fonts =
    [
        ("Default", "Default"), ("Harmonica", "harmonica"), ("Violin", "Violin"), ("Nylon", "NilonGuitar"),
        ("Harp", "46_orchestar_harp"), ("Celeste", "Celeste"), ("Vibes", "Vibraphone"), ("Piano 1", "GrandPianoOne-1"),
    ];

    public InstrumentStore()
    {
        Action[] loads = [LoadDefault, LoadHarmonica, LoadViolin, LoadNilonGuitar, LoadOrchestar_harp, LoadCeleste, LoadVibraphone, LoadPianoOne];
        Widget FontButton(int index) => Button(Fonts[index].Label, loads[index], Style.SmallSecondary)
            .Named("developer-font-" + Fonts[index].Font).Growing();
        Add(Column(gap: Space.Tiny,
            Row(gap: Space.Tiny, [.. Enumerable.Range(0, Fonts.Length / 2).Select(FontButton)]),
            Row(gap: Space.Tiny, [.. Enumerable.Range(Fonts.Length / 2, Fonts.Length / 2).Select(FontButton)])));
    }

    public void LoadDefault() => Load(0);

    public void LoadHarmonica() => Load(1);

    public void LoadViolin() => Load(2);

    public void LoadNilonGuitar() => Load(3);

    public void LoadOrchestar_harp() => Load(4);

    public void LoadCeleste() => Load(5);

    public void LoadVibraphone() => Load(6);

    public void LoadPianoOne() => Load(7);

    private static void Load(int index) => AudioManager.Instance.LoadSoundFont(Fonts[index].Font, parallel: false);
}
