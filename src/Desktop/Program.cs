using Desktop.Startup;

return GameCommand.Create(GameProgram.Run).Parse(args).Invoke();
