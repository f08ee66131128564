/*
 * Plays guide poses through the real start scene and reads the result from the animator's state
 * and one arm sprite. A trigger must show the pose's arm, and the guide must fall back to idle
 * with no further trigger.
 */
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class GuideAnimationTests
{
    [Theory]
    [InlineData("Male", "MaleThumbsUpUI", "ArmThumbUp")]
    [InlineData("Male", "MaleThumbsDownUI", "ArmThumbDown")]
    [InlineData("Female", "FemalePointingUI", "ArmPoint")]
    public void A_reaction_shows_its_pose_and_the_guide_returns_to_idle(string cat, string trigger, string poseArm)
    {
        var game = new StartSceneFixture();
        game.LevelManager.TurnMaleOn();
        game.LevelManager.TurnFemaleOn();
        var guide = cat == "Male" ? game.LevelManager.MaleAnim : game.LevelManager.FemaleAnim;
        var animator = guide.GetComponent<Animator>()!;
        var arm = FindPart(guide, poseArm);
        // The animator is read after one frame has run since the guides were turned on.
        game.Host.Step();
        Assert.Equal(cat + "IdleUI", animator.CurrentState);
        Assert.False(arm.Enabled);

        animator.SetTrigger(trigger);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(trigger, animator.CurrentState);
        Assert.True(arm.Enabled, $"{poseArm} not shown during {trigger}");

        // By now 4.5 seconds have passed since the trigger, enough for the pose to end.
        game.Host.StepSeconds(4f);
        Assert.Equal(cat + "IdleUI", animator.CurrentState);
        Assert.False(arm.Enabled);
    }

    private static SpriteRenderer FindPart(Engine.Scene.SceneObject guide, string name)
    {
        // Inactive children are searched too, and Single throws if the name is missing or occurs
        // twice.
        var renderers = new List<SpriteRenderer>();
        guide.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Single(r => r.SceneObject.Name == name);
    }
}
