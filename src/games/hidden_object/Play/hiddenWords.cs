/*
 * Carries a hidden object from its placing to its tap. ObjectHunt fills it with a word and sets
 * need once it is on the strip; from then on a tap shows the word through the level, raises Found
 * and destroys the node. The strip's cell only exposes its sprite, so that ObjectHunt can set the
 * picture.
 */
namespace Zintavo.Games.HiddenObject.Play;

/// <summary>One hidden object and the word that it stands for.</summary>
public sealed class hiddenWords(Sprite img) : Component
{
    const string FoundSound = "hidden_object/found";

    HiddenObjectLevel? lm;

    /// <summary>The object was tapped while it was wanted.</summary>
    public event Action? Found;

    public int planId { get; private set; }
    public string word { get; private set; } = "";
    public string key { get; private set; } = "";
    public string utterance { get; private set; } = "";
    public string utteranceId { get; private set; } = "";
    public Picture? imgHi { get; private set; }
    public Picture? imgHelp { get; private set; }
    public Picture? imgBig { get; private set; }
    public Sound? _audio { get; private set; }

    /// <summary>The object is on the strip.</summary>
    public bool need { get; set; }

    public bool isClicked { get; private set; }

    public void Fill(words entry, wordB media, Sound? noAudio)
    {
        (planId, word, key) = (entry.plan_id, entry.word, media.key);
        (utterance, utteranceId) = (entry.utterance, entry.utterance_id);
        (img.Picture, imgHi, imgHelp, imgBig) = (media.img, media.imgSel, media.imgHelp, media.imgBig);
        _audio = media._audio ?? noAudio;
    }

    /// <summary>Glows and pulses until it is tapped.</summary>
    public void Highlight()
    {
        img.Picture = imgHi;
        img.Add(new HintPulse());
    }

    public void clickMe(Node go)
    {
        // A tap counts once, and only while the object is wanted and the level accepts clicks.
        // Before OnStart has found the level, lm is null and taps are ignored.
        if (go.IsDestroyed || !need || isClicked || lm is not { isCanClick: true }) return;
        // ObjectHunt.DropTapped finds the entry by this flag, so it is set before mpShow and Found
        // hand control to other code.
        isClicked = true;
        lm.mpShow(imgBig, key, planId, utteranceId, utterance, _audio, word);
        if (Switch.AnyCase(ProgressKeys.Current.Sound) ?? true) Mixer.Play(FoundSound);
        // Raised before Destroy, because the sparkles handler in LocationPicture still needs the
        // node's parent and position.
        Found?.Invoke();
        go.Destroy();
    }

    protected override void OnStart() => lm = Stage.Find<HiddenObjectLevel>();

    sealed class HintPulse : Component
    {
        const float BeatsPerSecond = 1.2f;
        const float Middle = 1.4f;
        const float Swing = 0.2f;

        /// <summary>
        /// The scale swings between 1.2 and 1.6.
        /// </summary>
        protected override void OnUpdate() =>
            Node.Scale = new Vector2(Middle + Swing * MathF.Sin(Time.InScene * BeatsPerSecond * MathF.Tau));
    }
}

/// <summary>A cell of the strip.</summary>
public sealed class hpfRect(Sprite picture) : Component
{
    public Sprite img => picture;
}
