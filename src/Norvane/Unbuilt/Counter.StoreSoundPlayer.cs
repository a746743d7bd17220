/*
 * Scene-service surface for store audio, with separate nullable voices for music, ambience and
 * typewriter sounds.
 */
namespace Norvane.Counter;

public partial class StoreSoundPlayer : SceneService<StoreSoundPlayer>
{
    public Voice? musicAudioSource;
    public Voice? ambianceAudioSource;
    public Voice? typewriterAudioSource;

    public void PlayStoreAmbient() { }

    public void StartGameOverMusic() { }

    public void StopGameOverMusic() { }
}
