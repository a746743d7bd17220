using Norvane.Combat;

namespace Norvane.Tests.Space.Raid;

public class CardPlateTests
{
    static string? Plate(GameCharacterItem card) => card.background.image.Sprite?.Name;

    // Greyed in a won room's box, a fallen crew member and a fallen pirate were told apart only by their rags.
    [Fact]
    public void The_dead_of_the_two_sides_lie_on_plates_of_their_own_and_a_recruit_takes_the_crews()
    {
        using var boarding = new Boarding();
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin"));
        var chief = Boarding.Pirate("Chief");
        var turncoat = Boarding.Pirate("Turncoat");
        boarding.Arrive(new Room("Dock", Room.Type.Ship), Boarding.Hold("Barracks", chief, turncoat));
        benjamin.KillCurrentEntity();
        chief.KillCurrentEntity();
        boarding.game.Step(120);

        Assert.NotEqual(Plate(benjamin), Plate(chief));
        Assert.Equal(Plate(chief), Plate(turncoat));

        Boarding.Raid.RecruitCharacter(turncoat);
        boarding.game.Step();

        Assert.Equal(Plate(benjamin), Plate(turncoat));
    }
}
