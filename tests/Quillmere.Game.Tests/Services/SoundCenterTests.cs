/*
 * Covers SoundCenter on a headless host: the time gate on hit sounds, the volume of the rolling
 * loop, the setup of the effect sources, the single instance and the one-shots. Tests of the gate
 * use CenterWithLongHitSound, whose ten-second clip makes the playback position show whether a
 * later hit restarted it. They advance game time in small fixed frames, so positions are compared
 * with ranges.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Services;

namespace Quillmere.Game.Tests.Services;

public sealed class SoundCenterTests
{
    /// <summary>
    /// The object stays inactive until the clip is assigned, so that the center's startup, which
    /// runs on activation, finds this clip in place.
    /// </summary>
    static SoundCenter CenterWithLongHitSound()
    {
        var holder = new GameObject("SoundCenter");
        holder.SetActive(false);
        var center = holder.AddComponent<SoundCenter>();
        // long enough to show whether a later hit restarted it
        center.ballHitClip = AudioClip.Create("LongHit", 44100 * 10, 1, 44100, false);
        holder.SetActive(true);
        return center;
    }

    [Fact]
    public void Hits_closer_than_two_seconds_of_game_time_play_one_sound()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        var center = CenterWithLongHitSound();
        host.Step();

        center.PlayBallHit();
        host.RunFor(1.0);
        center.PlayBallHit();

        Assert.True(center.ballHitSource.isPlaying);
        // The second hit came one second after the first and was swallowed, so the clip is still
        // near 1.0; a restart would have put it back to 0.
        Assert.InRange(center.ballHitSource.time, 0.9f, 1.1f);

        // 1.0 + 1.5 = 2.5 s have now passed since the hit that sounded, which is past the
        // two-second gate.
        host.RunFor(1.5);
        center.PlayBallHit();

        Assert.InRange(center.ballHitSource.time, 0f, 0.05f);
    }

    [Fact]
    public void While_the_game_stands_still_the_roll_is_silent_and_the_hit_gate_stays_closed()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        var center = CenterWithLongHitSound();
        host.Step();
        center.UpdateBallRollVolume(0.7f);
        Assert.Equal(0.7f, center.ballRollSource.volume);
        center.PlayBallHit();

        Time.timeScale = 0f;
        // A volume is asked for, but with the time scale at zero the center must set 0 instead of
        // 0.8.
        center.UpdateBallRollVolume(0.8f);
        Assert.Equal(0f, center.ballRollSource.volume);
        // Longer than the gate, but no game time passes at a time scale of zero, so a gate
        // counting real time would wrongly open here.
        host.RunFor(3.0);
        Assert.False(center.canPlayBallHit);

        Time.timeScale = 1f;
        // Just over two seconds of game time, counted from the hit because the pause added none.
        host.RunFor(2.1);
        Assert.True(center.canPlayBallHit);
    }

    [Fact]
    public void The_center_makes_one_source_per_effect_with_the_game_sounds_and_keeps_the_roll_loop_running()
    {
        using var host = Hosts.Start();
        var center = new GameObject("SoundCenter").AddComponent<SoundCenter>();
        host.Step();

        // The order matters: each expected list below is matched to the sources by position.
        var sources = new[] { center.ballHitSource, center.ballRollSource, center.getCoinSource, center.jumpSource, center.respawnSource, center.dieSource };
        Assert.Equal(["Hit", "RollLoop", "Crystal", "Jump", "Respawn", "Death"], sources.Select(s => s.clip!.name));
        Assert.Equal([false, true, false, false, false, false], sources.Select(s => s.loop));
        Assert.Equal([1f, 0f, 1f, 1f, 1f, 1f], sources.Select(s => s.volume));
        Assert.All(sources, s => Assert.Equal((0f, AudioRolloffMode.Linear, false), (s.dopplerLevel, s.rolloffMode, s.playOnAwake)));
        // The roll plays from the start at volume 0, so UpdateBallRollVolume only has to change
        // the volume for it to be heard.
        Assert.True(center.ballRollSource.isPlaying);
        Assert.False(center.getCoinSource.isPlaying);
        Assert.NotNull(center.uiNewRecordClip);
        Assert.NotNull(center.uiGetCoinPackClip);

        center.PlayGetCoin();
        Assert.True(center.getCoinSource.isPlaying);
    }

    [Fact]
    public void A_second_center_destroys_itself_and_the_first_survives_scene_loads()
    {
        using var host = Hosts.Start();
        // The loaded scene brings a center of its own, which must give way to the one already
        // there.
        host.AddScene("Select", () => new GameObject("SoundCenter").AddComponent<SoundCenter>());
        var first = new GameObject("SoundCenter").AddComponent<SoundCenter>();

        host.LoadScene("Select");
        host.Step();

        Assert.Same(first, SoundCenter.Instance);
        Assert.Single(Object.FindObjectsOfType<SoundCenter>());
    }

    [Fact]
    public void A_one_shot_removes_its_source_or_its_object_after_the_clip()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.05 });
        var center = new GameObject("SoundCenter").AddComponent<SoundCenter>();
        // 4410 samples at 44100 per second last 0.1 s, so the 0.3 s run below leaves several
        // frames for the clean-up.
        var clip = AudioClip.Create("Blip", 4410, 1, 44100, false);
        var keeps = new GameObject("Keeps");
        var goes = new GameObject("Goes");

        center.PlayOneShot(keeps, clip, 0.5f, false);
        // The last argument decides what goes after the clip: false removes the added source
        // alone, true the whole object.
        center.PlayOneShot(goes, clip, 0.5f, true);
        var source = keeps.GetComponent<AudioSource>()!;
        Assert.Equal((0.5f, 10f, 40f, AudioRolloffMode.Linear), (source.volume, source.minDistance, source.maxDistance, source.rolloffMode));
        host.RunFor(0.3);

        Assert.True(keeps != null);
        Assert.Null(keeps.GetComponent<AudioSource>());
        // The variable still holds a reference; a destroyed object compares equal to null.
        Assert.True(goes == null);
    }
}
