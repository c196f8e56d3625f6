namespace Orvanta.Workshop;

/// <summary>A strip of frames from a walkthrough, one after each step, written when it is disposed.</summary>
public sealed class Film : IDisposable
{
    private const int MostFrames = 18;

    private readonly Sheet sheet = new(scale: 0.6f, columns: 6);
    private readonly World world;
    private readonly Walker walker;
    private readonly string file;

    public Film(World world, Walker walker, string file)
    {
        (this.world, this.walker, this.file) = (world, walker, file);
        walker.StepDone += step => sheet.Add(world, step.Name, walker.Hand.Point);
    }

    public void Dispose()
    {
        if (!walker.IsSolved)
        {
            sheet.Add(world, $"FAILED: {walker.Current?.Name}", walker.Hand.Point);
        }

        sheet.ThinTo(MostFrames);
        sheet.Save(file);
        sheet.Dispose();
    }
}
