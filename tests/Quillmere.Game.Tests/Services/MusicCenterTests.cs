/*
 * Covers MusicCenter on a headless host: which track counts as current, when the source restarts,
 * and what the log records. Scenes come from MenuScene, where a PlaysOnStart asks the surviving
 * center for its track; the other tests call Play and Stop directly. The last test blocks a
 * generated clip's rendering on an event, so it must set that event and switch background
 * rendering off again before it ends.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Content;
using Quillmere.Game.Services;
using Quillmere.Game.Synthesis;

namespace Quillmere.Game.Tests.Services;

public sealed class MusicCenterTests
{
    /// <summary>
    /// Goes through Instance rather than the center made beside it, because after a scene load the
    /// earlier center is the one that survives.
    /// </summary>
    sealed class PlaysOnStart : MonoBehaviour
    {
        public string track = "";

        public override void Start()
        {
            if (MusicCenter.Instance != null)
            {
                MusicCenter.Instance.Play(track);
            }
        }
    }

    static void MenuScene(string track)
    {
        new GameObject("MusicCenter").AddComponent<MusicCenter>();
        // The field is filled after AddComponent returns, so this relies on Start running later;
        // otherwise the empty name would be played.
        new GameObject("Center").AddComponent<PlaysOnStart>().track = track;
    }

    [Fact]
    public void The_same_track_keeps_playing_across_a_scene_load_and_another_track_replaces_it()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.05 });
        host.AddScene("Start", () => MenuScene("Intro"));
        host.AddScene("Select", () => MenuScene("Intro"));
        host.AddScene("Level0", () => MenuScene("Level1"));
        host.LoadScene("Start");
        host.RunFor(1.0);
        var music = MusicCenter.Instance!;
        var source = music.source!;

        host.LoadScene("Select");
        host.Step();

        Assert.Same(music, MusicCenter.Instance);
        Assert.Equal(("Intro", "Intro"), (music.curMusicName, source.clip!.name));
        // One second was played before the load, so the position is near 1.0; a restarted clip
        // would read close to 0.
        Assert.InRange(source.time, 0.9f, 1.3f);
        Assert.Single(host.Log.Messages, m => m == "Play Music Intro");
        Assert.Equal((0.6f, true), (source.volume, source.loop));

        host.LoadScene("Level0");
        host.Step();

        Assert.Equal(("Level1", "Level1"), (music.curMusicName, source.clip!.name));
        Assert.Contains("Play Music Level1", host.Log.Messages);
        Assert.InRange(source.time, 0f, 0.2f);
    }

    [Fact]
    public void After_a_stop_the_same_track_starts_again_and_an_unknown_track_stays_silent_once()
    {
        using var host = Hosts.Start();
        var music = new GameObject("MusicCenter").AddComponent<MusicCenter>();
        music.Play("Intro");

        music.Stop();
        Assert.Equal("", music.curMusicName);
        Assert.False(music.source!.isPlaying);
        Assert.Contains("Stop background music", host.Log.Messages);
        music.Play("Intro");
        Assert.True(music.source.isPlaying);
        // Stop empties curMusicName, so the second request for the same name is not taken for a
        // track already playing.
        Assert.Equal(2, host.Log.Messages.Count(m => m == "Play Music Intro"));

        music.Play("NoSuchTrack");
        music.Play("NoSuchTrack");
        Assert.Null(music.source.clip);
        Assert.Equal("NoSuchTrack", music.curMusicName);
        // The unknown name is still stored as the current one, so the repeated request is ignored
        // and logs nothing more.
        Assert.Single(host.Log.Messages, m => m == "Play Music NoSuchTrack");
    }

    [Fact]
    public void A_track_rendered_in_the_background_holds_up_no_frame_and_starts_from_its_beginning_once_rendered()
    {
        // a loop of a test's own whose rendering waits until the test lets it finish
        using var release = new ManualResetEventSlim();
        // A fresh name for each run keeps the static library and registry from meeting an entry
        // registered before.
        var path = "Music/HeldBack" + Guid.NewGuid().ToString("N");
        SynthesisLibrary.AddTestRecipe(path, 2, () =>
        {
            // The limit lets the rendering thread finish even if the test never sets the event.
            release.Wait(TimeSpan.FromSeconds(30));
            return new float[2 * 44100];
        });
        ResourceRegistry.RegisterGenerated(path, typeof(AudioClip), () => SynthesisLibrary.CreateClip(path));
        var track = path["Music/".Length..];
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.05 });
        var music = new GameObject("MusicCenter").AddComponent<MusicCenter>();
        try
        {
            GeneratedSounds.RenderMusicInBackground();
            music.Play("Intro");
            host.Step();

            music.Play(track);
            // Ten frames pass while rendering is still blocked. If Play or a frame waited for the
            // clip, it would be loaded by now and the silence checks below would fail.
            host.RunFor(0.5);

            Assert.Equal(track, music.curMusicName);
            Assert.False(music.source!.isPlaying);
            Assert.Null(music.source.clip);
            Assert.Single(host.Log.Messages, m => m == "Play Music " + track);

            release.Set();
            // Rendering takes real time, not game time, so the loop is bounded by the wall clock;
            // on a timeout the next assertion fails.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!music.source.isPlaying && DateTime.UtcNow < deadline)
            {
                host.Step();
            }

            Assert.Equal((track, true, true), (music.source.clip?.name, music.source.isPlaying, music.source.loop));
            // The loop stops at the first frame that finds the source playing, so at most about
            // one 0.05 s frame of the clip has gone by.
            Assert.InRange(music.source.time, 0f, 0.06f);
        }
        finally
        {
            // Setting the event twice does no harm, and after a failed assertion this is what
            // frees the renderer before the event is disposed.
            release.Set();
            GeneratedSounds.StopStartingMusicWhenRendered();
        }
    }
}
