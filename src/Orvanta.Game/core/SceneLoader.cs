namespace Orvanta.Game;

/// <summary>Loads another scene in the background, and shows how far it has come.</summary>
public sealed class SceneLoader : Component
{
    public required Slider slider;

    public void LoadScene(int sceneIndex) => Run(LoadAsynchronously(sceneIndex));

    private IEnumerable<Wait> LoadAsynchronously(int sceneIndex)
    {
        var load = World.Get<Scenes>().LoadInBackground(sceneIndex);
        slider.Node.Parent!.Active = true;
        while (!load.IsDone)
        {
            slider.Value = load.Progress / SceneLoad.Loaded;
            yield return Wait.NextFrame;
        }
    }
}
