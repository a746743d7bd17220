/*
 * Hands clips from the scene's AudioDirectory to the voices of the interface. Boot subscribes to
 * scene loads, and each load finds the directory, then walks the components of each type through
 * Apply and sets their voices through Use. A voice whose identifier is missing keeps the clip it
 * has.
 */
namespace Norvane.Counter;

/// <summary>Gives the interface's voices their clips by identifier at every scene load, so that mods can replace them.</summary>
public static class StoreUISounds
{
    const string Switch = "effect_light_switch";
    const string Paper = "effect_paper";

    public static void Boot()
    {
        // Removing the handler first keeps it subscribed once, however often Boot is called.
        Stage.SceneLoaded -= OnSceneLoaded;
        Stage.SceneLoaded += OnSceneLoaded;
    }

    public static void OnSceneLoaded(string scene)
    {
        // Without a directory there is nothing to look up, so the voices keep their clips.
        if (Stage.Find<AudioDirectory>(includeInactive: true) is not { } directory)
            return;

        Apply<NorvaneAudioPlayer>(player =>
        {
            Use(directory, player.audioButton1, "effect_button1");
            Use(directory, player.audioButton2, "effect_button2");
            Use(directory, player.audioButton3, "effect_button3");
            Use(directory, player.audioButton4, "effect_button4");
        });
        Apply<RecorderUIManager>(recorder =>
        {
            // The recorder shares these two identifiers with the audio buttons above, so replacing
            // a clip changes both.
            Use(directory, recorder.openAudio, "effect_button3");
            Use(directory, recorder.closeAudio, "effect_button4");
        });
        Apply<PaperUIManager>(paper => UseHandling(paper.audioSourcePickup, paper.audioSourceDrop, Paper));
        Apply<NewsUIManager>(news => UseHandling(news.audioSourcePickup, news.audioSourceDrop, Paper));
        Apply<LogUIManager>(log => UseHandling(log.openAudio, log.closeAudio, Paper));
        Apply<NotebookUIManager>(book => UseHandling(book.audioSourcePickup, book.audioSourceDrop, "effect_book"));
        Apply<StoreDismissButton>(button => Use(directory, button.audioSource, Switch));
        Apply<StoreSecButton>(button => Use(directory, button.audioSource, Switch));
        Apply<StoreShutterButton>(button => Use(directory, button.audioSource, Switch));
        Apply<StoreTransferButton>(button => Use(directory, button.audioSource, Switch));
        Apply<EscapeUIManager>(menu => Use(directory, menu.audioSource, Switch));

        void UseHandling(Voice? pickup, Voice? drop, string material)
        {
            // The identifier is built from the material: "effect_paper" asks for
            // "effect_paper_pickup" and "effect_paper_drop", and both must be in the directory for
            // both voices to change.
            Use(directory, pickup, $"{material}_pickup");
            Use(directory, drop, $"{material}_drop");
        }
    }

    public static void Use(AudioDirectory directory, Voice? source, string identifier)
    {
        // A component may have no voice assigned, and is then passed over without a warning.
        if (source is null)
            return;
        if (directory.HasAudioClip(identifier))
            source.Clip = directory.GetAudioClip(identifier);
        else
            Debug.LogWarning(
                $"[StoreUISounds] No audio identifier '{identifier}' in the AudioDirectory; "
                    + $"{source.Node.Name} keeps its scene clip."
            );
    }

    /// <summary>
    /// Inactive components count too, so that panels still closed when the scene loads get their
    /// clips. A type with no component in the scene is simply skipped.
    /// </summary>
    static void Apply<T>(Action<T> assign)
        where T : Component => Stage.FindAll<T>(includeInactive: true).ForEach(assign);
}
