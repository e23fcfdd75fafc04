/*
 * Checks which sounds reach the host, on which source, how loud and when. The constructor starts a
 * game for each test; sounds are asked of the AudioManager and read back from the playbacks that
 * the headless desktop has recorded.
 */
namespace Orvanta.Tests.Game.Foundation;

public sealed class AudioManagerTests : FoundationTest
{
    public AudioManagerTests() => Start();

    /// <summary>
    /// Looked up at each use, so a test that restarts the game doesn't hold on to a manager from
    /// the earlier run.
    /// </summary>
    private static AudioManager Audio => AudioManager.Instance;

    private List<(int Source, string Name, float Volume)> Heard => Game.Desktop.Playbacks;

    [Fact]
    public void SoundsTakeThreeSourcesInTurnAndOnlyTheBackButtonIsLoud()
    {
        Audio.PlayAudio(AudioFile.BackButton);
        Audio.PlayPanelOpen();
        Audio.PlayPanelClose();
        Audio.PlayButtonClick();

        // The fourth sound is back on source 0, so a fourth one in quick succession reuses the
        // first source.
        Assert.Equal(
            [(0, "BackButton", 1f), (1, "OpenPanel", 0.8f), (2, "ClosePanel", 0.8f), (0, "ButtonClick", 0.8f)], Heard);
        Assert.Equal(0.07, Audio.GetAudioClipLength(), precision: 3);
    }

    [Fact]
    public void SwitchingSoundOffLeavesOnlyTheForcedClick()
    {
        PlayerSettings.EnableSoundEffects = false;
        Audio.PlayAudio(AudioFile.CheckBoxClickOff, forcePlay: true);
        Audio.PlayButtonClick();

        Assert.Equal("CheckBoxClickOff", Assert.Single(Heard).Name);
        // The length is 0 while effects are off, even though the forced click was just heard.
        Assert.Equal(0, Audio.GetAudioClipLength());
    }

    [Fact]
    public void SoundThatWasOffAtTheStartIsHeardAsSoonAsItIsSwitchedOn()
    {
        PlayerSettings.EnableSoundEffects = false;
        Restart();

        PlayerSettings.EnableSoundEffects = true;
        Audio.PlayButtonClick();

        Assert.Single(Heard);
    }

    [Fact]
    public void ADelayedSoundWaits()
    {
        Audio.PlayAudio(AudioFile.ActionClick, delay: 0.05f);
        Pass(TimeSpan.FromSeconds(0.03));
        Assert.Empty(Heard);

        // Now 0.06 seconds have passed, beyond the delay of 0.05; at 0.03 it was still silent.
        Pass(TimeSpan.FromSeconds(0.03));
        Assert.Single(Heard);
    }
}
