/*
 * Checks what the level manager's reaction methods send out, by reading the scene's trace and the
 * recorded audio calls. Each case turns guides on first, clears the trace where earlier events
 * would blur the result, then triggers a reaction and compares what was recorded. Between them the
 * tests cover who reacts, how voice lines queue and that repeated switching has no effect.
 */
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class GuideReactionTests
{
    /// <summary>
    /// Columns are the method, male on, female on, sound volume and the expected events in order.
    /// PlaySad with both guides gives the male trigger, his voice, then the female trigger; at
    /// volume 0 the voice drops out and both triggers stay. Thumbs up with just the female on gives
    /// no voice, and neither does PlayCongrats with sound on.
    /// </summary>
    public static TheoryData<string, bool, bool, float, string[]> Reactions => new()
    {
        { nameof(LevelManager.PlayThumbsUp), false, true, 1f, ["Female Cat:FemaleThumbsUpUI"] },
        { nameof(LevelManager.PlaySad), true, true, 1f, ["Male Cat:MaleSadUI", "voice:Sad", "Female Cat:FemaleSadUI"] },
        { nameof(LevelManager.PlaySad), true, true, 0f, ["Male Cat:MaleSadUI", "Female Cat:FemaleSadUI"] },
        { nameof(LevelManager.PlayThumbsDown), true, false, 1f, ["Male Cat:MaleThumbsDownUI", "voice:Groan"] },
        { nameof(LevelManager.PlayThumbsUp), true, false, 1f, ["Male Cat:MaleThumbsUpUI", "voice:Yay"] },
        { nameof(LevelManager.PlayCongrats), true, true, 1f, ["Male Cat:MaleCongratsUI", "Female Cat:FemaleCongratsUI"] },
        { nameof(LevelManager.PlayPointing), false, false, 1f, [] },
        { nameof(LevelManager.PlayMalePointing), true, true, 1f, ["Male Cat:MalePointingUI"] },
        { nameof(LevelManager.PlayFemalePointing), true, true, 1f, ["Female Cat:FemalePointingUI"] },
        { nameof(LevelManager.PlayIdle), true, true, 1f, ["Male Cat:MaleIdleUI", "Female Cat:FemaleIdleUI"] },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Reactions_reach_only_active_guides_and_the_male_voice_only_with_sound_on(string reaction, bool male, bool female, float sfx, string[] expected)
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, sfx));
        var levels = game.LevelManager;
        if (male)
        {
            levels.TurnMaleOn();
        }

        if (female)
        {
            levels.TurnFemaleOn();
        }

        game.Scene.Trace.Clear();
        // The method is looked up by name and invoked without arguments, so a reaction listed
        // above must stay public, parameterless and free of overloads.
        typeof(LevelManager).GetMethod(reaction)!.Invoke(levels, null);

        // Triggers and sounds go into one sequence, so the comparison also fixes their order.
        // Sound events other than play and oneshot are dropped.
        var seen = game.Scene.Trace.Events
            .Where(e => e.Kind == "trigger" || (e.Kind == "sound" && e.Get("how") is "play" or "oneshot"))
            .Select(e => e.Kind == "trigger" ? $"{e.Get("name")}:{e.Get("trigger")}" : $"voice:{e.Get("clip")}")
            .ToArray();
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_new_voice_line_waits_for_the_one_still_sounding()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        game.LevelManager.TurnMaleOn();
        game.LevelManager.PlaySad();
        // Two frames let the sad line begin before the cheer is asked for.
        game.Host.Step(2);
        game.LevelManager.PlayThumbsUp();
        Assert.True(game.Host.RunUntil(() => !AudioManager.Of(game.Scene)!.IsSpeaking, 300));

        var voices = game.Audio.Calls.Where(c => c.Kind == "play" && c.Clip is "Sad" or "Yay").ToList();
        Assert.Equal(["Sad", "Yay"], voices.Select(v => v.Clip));
        var sad = StartSceneFixture.Content.Audio.VoiceLines[1]!;
        // Start times are compared with the clip's own length: if the sad line starts at 1.0 and
        // lasts 0.8, the cheer may start no earlier than 1.8.
        Assert.True(voices[1].Time >= voices[0].Time + sad.Duration, "the cheer started over the sad line");
    }

    [Fact]
    public void Turning_a_guide_on_that_is_already_on_leaves_it_untouched()
    {
        var game = new StartSceneFixture();
        game.LevelManager.TurnMaleOn();
        game.Scene.Trace.Clear();
        game.LevelManager.TurnMaleOn();
        // The female guide is off already, so this covers the opposite no-op as well.
        game.LevelManager.TurnFemaleOff();
        Assert.True(game.LevelManager.MaleAnim.ActiveSelf);
        Assert.DoesNotContain(game.Scene.Trace.Events, e => e.Kind is "activate" or "deactivate");
    }
}
