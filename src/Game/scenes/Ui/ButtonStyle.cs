namespace Trials.Game.Scenes.Ui;

/// <summary>The game's one button style in its three kinds.</summary>
public enum ButtonStyle { Primary, Secondary, Danger }
