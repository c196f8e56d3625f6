/*
 * Sets up a balance puzzle in which numbered weights hang on hooks of the same number. Weights
 * drives the hooks, the weights and their painted marks by index, so the three stay in step. The
 * balance is made before the weights, since each weight keeps a reference to it.
 */
namespace Orvanta.Game.Locations;

/// <summary>The strongman's booth. A baby elephant sits on the balance, and one set of weights matches her.</summary>
public sealed class Location113 : Location
{
    private const int Elephant = 15;

    private static readonly int[] Weights = [3, 4, 6, 8, 10];
    /// <summary>
    /// 8 + 4 + 3 = 15, and no other choice from Weights adds up to 15; new numbers must keep that
    /// true.
    /// </summary>
    private static readonly int[] Answer = [8, 4, 3];

    /// <summary>
    /// Names count from 1: the 8 stands at index 3, so weight4 goes to hook4.
    /// </summary>
    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("load"),
        .. Answer.Select(weight => Array.IndexOf(Weights, weight) + 1).Select(n => Drag($"weight{n}", to: $"hook{n}")),
    ];

    protected override void Wire()
    {
        LabelOf("load").Text = $"{Elephant}";
        Add("swing", new Level113NotRotate());
        Add("rack", new Level113NotRotate());
        var balance = Node.Add(new Level113Controller
        {
            controller = Controller,
            body = Find("beam"),
            finalWeight = Elephant,
            points = AddAll("hook", Weights.Length, (_, i) => new Level113Point { weightPoint = Weights[i] }),
        });

        string[] targets = ["beam", "rack", "rackFoot", .. Numbered("hook", Weights.Length)];
        balance.weights = AddAll("weight", Weights.Length, (name, i) =>
        {
            LabelOf($"mark{i + 1}").Text = $"{Weights[i]}";
            return new Level113Weight
            {
                controller = balance,
                entity = Item(name, targets),
                weight = Weights[i],
                weights = Find("weights"),
            };
        });
    }
}
