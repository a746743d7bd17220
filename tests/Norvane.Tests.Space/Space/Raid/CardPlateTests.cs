using Norvane.Combat;

namespace Norvane.Tests.Space.Raid;

public class CardPlateTests
{
    static string? Plate(GameCharacterItem card) => card.background.image.Sprite?.Name;

    // Greyed in a won room's box, a fallen crew member and a fallen pirate were told apart only by their rags; and a
    // fallen crew member still lay on the plate of the living, so that the player took the body for one of the crew
    // standing by.
    [Fact]
    public void The_dead_of_the_two_sides_lie_on_plates_of_their_own_and_a_recruit_takes_the_crews()
    {
        using var boarding = new Boarding();
        var (benjamin, albert) = (boarding.Aboard(Boarding.Crew("Benjamin")), boarding.Aboard(Boarding.Crew("Albert")));
        var chief = Boarding.Pirate("Chief");
        var turncoat = Boarding.Pirate("Turncoat");
        boarding.Arrive(new Room("Dock", Room.Type.Ship), Boarding.Hold("Barracks", chief, turncoat));
        benjamin.KillCurrentEntity();
        chief.KillCurrentEntity();
        ActionQueue.current.PlayOutAtOnce();
        boarding.game.Step(120);

        Assert.NotEqual(Plate(benjamin), Plate(chief));
        Assert.NotEqual(Plate(benjamin), Plate(albert));
        Assert.Equal(Plate(chief), Plate(turncoat));

        Boarding.Raid.RecruitCharacter(turncoat);
        boarding.game.Step();

        Assert.Equal(Plate(albert), Plate(turncoat));
    }
}
