/*
 * Wires two word boards, one for each animal, that share a single key. Each board takes its word
 * as the solution and spells it out in the clues, one letter to a tile. The boards and animals
 * also refer to one another, so both boards are made before either animal is wired.
 */
namespace Orvanta.Game.Locations;

/// <summary>
/// A gingerbread house with letters iced on its frieze. Each tile bears the sign that stands over its letter, so
/// the words can be found without knowing them.
/// </summary>
public sealed class Location077 : Location
{
    private Level077Board[] boards = [];

    public override IEnumerable<Step> Walkthrough()
    {
        foreach (var board in boards)
        {
            yield return Tap(board.animal);
            foreach (var (tile, letter) in board.leters.Zip(board.correct))
            {
                yield return Look($"{tile.Node.Name}Clue");
                // The steps are produced one at a time, so the symbol is read again after each
                // tap. The wanted letter must be among those the tile shows, or this never ends.
                while (tile.Symbol != letter)
                {
                    yield return Tap(tile) with { Beat = 0.08f };
                }
            }

            yield return Pause(0.6f);
        }

        yield return Drag("key", to: "door");
    }

    protected override void Wire()
    {
        var key = Key(new Level077Key());
        // Each word's length sets the number of tiles on its board.
        var (cat, pig) = (WireBoard("cat", "CAB", key), WireBoard("pig", "FED", key));
        WireAnimal("cat", cat, pig);
        WireAnimal("pig", pig, cat);
        boards = [cat, pig];
    }

    private Level077Board WireBoard(string animal, string word, Level077Key key)
    {
        var board = Add($"{animal}Board", new Level077Board { key = key, correct = word }, touchable: true);
        board.leters = AddAll(animal, word.Length, (name, index) =>
        {
            // The clue comes from the same word as the solution: for "CAB" the first tile's clue
            // reads C.
            LabelOf($"{name}Clue").Text = $"{word[index]}";
            return new Level077Leter { star = Star(name), board = board, text = LabelOf($"{name}Text") };
        });
        return board;
    }

    private void WireAnimal(string name, Level077Board board, Level077Board another)
    {
        board.another = another;
        board.animal = Add(name, new Level077Animal { star = Star(name), board = board, another = another });
    }
}
