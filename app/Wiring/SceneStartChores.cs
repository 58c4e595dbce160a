using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>What the game scene does when it starts: it loads again whatever start-up did not finish, and the interface sounds.</summary>
sealed class SceneStartChores(GameCatalogue catalogue, HttpMg http) : ISceneStartChores
{
    public void OnGameSceneCreated(Component owner)
    {
        if (!catalogue.GameInfoLangSetEnd)
            catalogue.Init(owner);
        if (!http.IsSetAd)
            http.OnAdSwitch(owner);
        SoundUtil.Instance.Init();
    }
}
