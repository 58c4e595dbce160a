using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The game world: the game host with its play box and exit button, and above them the dialog manager.</summary>
public sealed record GameWorld(Scene Scene, GameBoxMg Host, UIMg Ui)
{
    /// <summary>Builds the scene; the dialog manager opens the home dialog before the first frame.</summary>
    public static GameWorld Build(ShellServices services, GameResourceMg resources, Runner? runner = null, ulong seed = 1)
    {
        var scene = new Scene("Game", seed, runner);
        var hostNode = new Node("GameBox");
        var playBox = new Node("Box2DGo");
        var (exit, ring) = ShellTemplates.ExitButton();
        exit.Active = false;
        var uiRoot = new Node("UIRoot");
        var ui = uiRoot.Add(new UIMg { Services = services, gameResourceData = resources });
        var host = hostNode.Add(
            new GameBoxMg
            {
                Services = services,
                Ui = ui,
                Box2DGo = playBox,
                ExitGo = exit,
                audioClipList = [ShellSounds.Start, ShellSounds.End],
            }
        );
        exit.Add(new BtnExitMg { Host = host, maskImg = ring });
        ui.Host = host;
        hostNode.Add(playBox);
        hostNode.Add(exit);
        scene.Canvas.Add(hostNode);
        hostNode.Stretch();
        playBox.Stretch();
        scene.Canvas.Add(uiRoot);
        uiRoot.Stretch();
        var toasts = new Node("Toasts");
        scene.Canvas.Add(toasts);
        toasts.Stretch();
        services.Toasts.Layer = toasts;
        services.Toasts.SoundOn = () => services.Settings.IsSound;
        return new GameWorld(scene, host, ui);
    }
}
