namespace Kestrane.Tests;

/// <summary>Steps of play that take more than one click.</summary>
static class MenuSteps
{
    extension(TestGame game)
    {
        /// <summary>Clicks a button that sends a request at once, and waits for the answer.</summary>
        public void Request(string button, int index = 0)
        {
            game.Click(button, index);
            game.AwaitAnswer();
        }

        /// <summary>Clicks a button that asks first, says yes and waits for the answer.</summary>
        public void Agree(string button, int index = 0)
        {
            game.Click(button, index);
            game.Confirm();
            game.AwaitAnswer();
        }

        /// <summary>Moves the wall clock forward, which is what ends processes.</summary>
        public void Skip(TimeSpan time)
        {
            Clock.UtcNow += time;
            game.Step();
        }
    }
}
