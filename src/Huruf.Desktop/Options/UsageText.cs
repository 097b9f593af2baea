namespace Huruf.Desktop.Options;

public static class UsageText
{
    public const string Text = """
        Huruf, an Arabic word puzzle.

        usage: Huruf.Desktop [options]

          --save-dir DIR     keep the save in DIR (default: the user's data folder, Huruf/)
          --scene NAME       start on scene NAME instead of "Menu"
          --headless         run the whole game with no window, renderer or sound
          --fixed-step S     every frame lasts S seconds on the game's clock (deterministic runs;
                             headless runs default to 1/60)
          --frames N         exit with 0 after N frames
          --script FILE      play the commands in FILE, one a line, while frames run
          --ads fill|nofill  whether the simulated ad networks have ads to show (default fill)
          --stats            at exit, print frame count, update and draw times and peak memory
          --help             show this text

        Script commands (canvas coordinates, 720 x 1280, origin top left, y down):
          wait SECONDS       let SECONDS of frame time pass before the next line
          press X Y          press the pointer at X Y
          move X Y           move the pointer to X Y
          release X Y        release the pointer at X Y
          click NAME         press and release on the centre of the first active object named NAME
          screenshot FILE    save the window as a PNG at the end of the frame (not with --headless)
          dump FILE          write the scene, the save and the active objects as JSON
          quit               end the run with exit code 0
        Lines starting with # and blank lines are skipped. Commands of one frame run until a wait,
        a screenshot or a dump, which each end that frame's batch.

        Exit codes: 0 done, 1 the game failed, 2 a refused option, script line, scene, display or
        path, 3 another copy of the game is using the save folder.
        """;
}
