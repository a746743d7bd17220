// Hands the command line to Workshop.Run and exits with its result.
return Norvane.Tools.Workshop.Run(args);
