Console.Error.WriteLine("SoundGen: nothing to generate yet.");
return 1;
