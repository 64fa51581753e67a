/*
 * Registers the play calling's tool scenes under their names and installs the in-match playbook.
 * Each scene is passed as a name and a build method, so registering builds none of them; the
 * registry holds what it needs to build one on request. A new scene needs its own name constant
 * and build method, paired here.
 */
using Korvel.PlayCalling.InMatch;
using Korvel.Startup;

namespace Korvel.PlayCalling;

/// <summary>The in-match playbook, hooked into every match scene, and the play calling's tool scenes.</summary>
public static class PlayCallingScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(SquadsPreviewScene.Name, SquadsPreviewScene.Build);
        // Install takes no registry, so unlike its neighbours it adds no named scene here. Tool
        // scenes alone are not enough: without this call the playbook would not be hooked into
        // matches from this method.
        InMatchPlaybook.Install();
        scenes.Add(MatchPlaybookScene.Name, MatchPlaybookScene.Build);
        scenes.Add(MatchPlaybookScene.DefenseName, MatchPlaybookScene.BuildDefense);
        scenes.Add(MatchPlaybookScene.PlaysName, MatchPlaybookScene.BuildPlays);
        scenes.Add(MatchPlaybookScene.PreSnapName, MatchPlaybookScene.BuildPreSnap);
        scenes.Add(MatchPlaybookScene.StrategyName, MatchPlaybookScene.BuildStrategy);
        scenes.Add(MatchPlaybookScene.TwoUsersName, MatchPlaybookScene.BuildTwoUsers);
        scenes.Add(MatchPlaybookScene.HotRouteName, MatchPlaybookScene.BuildHotRoute);
        scenes.Add(MatchPlaybookScene.MotionName, MatchPlaybookScene.BuildMotion);
        scenes.Add(MatchPlaybookScene.MotionSentName, MatchPlaybookScene.BuildMotionSent);
        scenes.Add(MatchPlaybookScene.MotionAcrossName, MatchPlaybookScene.BuildMotionAcross);
        scenes.Add(MatchPlaybookScene.DefenseAdjustName, MatchPlaybookScene.BuildDefenseAdjust);
        scenes.Add(MatchPlaybookScene.ShiftName, MatchPlaybookScene.BuildShift);
        scenes.Add(MatchPlaybookScene.TouchName, MatchPlaybookScene.BuildTouch);
        scenes.Add(UserControlScene.Name, UserControlScene.Build);
        scenes.Add(UserControlScene.RunName, UserControlScene.BuildRun);
        scenes.Add(UserControlScene.PlayActionName, UserControlScene.BuildPlayAction);
        scenes.Add(UserControlScene.DefenseName, UserControlScene.BuildDefense);
        scenes.Add(UserControlScene.KickName, UserControlScene.BuildKick);
    }
}
