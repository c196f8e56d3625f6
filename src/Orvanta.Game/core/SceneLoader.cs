namespace Orvanta.Game;

/// <summary>Loads another scene in the background, and shows how far it has come.</summary>
public sealed class SceneLoader : Component
{
    public required Slider slider;

    /// <summary>The slider with its frame, hidden until there is a load to show.</summary>
    public required UIDialog progressBar;

    public void LoadScene(int sceneIndex) => Run(LoadAsynchronously(sceneIndex));

    private IEnumerable<Wait> LoadAsynchronously(int sceneIndex)
    {
        var load = World.Get<Scenes>().LoadInBackground(sceneIndex);
        progressBar.Show();
        while (!load.IsDone)
        {
            slider.Value = load.Progress / SceneLoad.Loaded;
            yield return Wait.NextFrame;
        }
    }
}
